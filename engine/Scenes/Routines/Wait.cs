namespace Engine;

/// <summary>
/// What a routine may yield. It may also yield null to go on in the next frame, or another iterator to run that to its end.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new ForMoment(Moment.EndOfFrame);
    public static readonly Wait PhysicsStep = new ForMoment(Moment.PhysicsStep);

    /// <summary>Asked once a frame, from the next frame on.</summary>
    public abstract bool IsDone { get; }

    internal virtual Moment Moment => Moment.Frame;

    /// <summary>Game time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new ForTime(seconds);

    sealed class ForMoment(Moment moment) : Wait
    {
        public override bool IsDone => true;
        internal override Moment Moment => moment;
    }

    sealed class ForTime(float seconds) : Wait
    {
        readonly double end = World.Current.Clock.Now + seconds;

        public override bool IsDone => World.Current.Clock.Now + Clock.Tolerance >= end;
    }
}

/// <summary>The places in a frame at which routines go on.</summary>
enum Moment { PhysicsStep, Frame, EndOfFrame }
