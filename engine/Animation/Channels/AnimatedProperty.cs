/*
 * Turns the property name of a track into a record, which On then binds to one object as a
 * Channel. Read chooses the record from the parts between the dots. The absolute flag matters only
 * to position, rotation and scale, where it decides how the channel treats the written values.
 */
namespace Engine;

/// <summary>Something about an object that a track can move.</summary>
abstract record AnimatedProperty
{
    /// <summary>A switch jumps from key to key.</summary>
    public virtual bool IsSwitch => false;

    /// <summary>
    /// The order counts: "material.x" fits the last pattern too, and would be looked up as a
    /// component type if that came first.
    /// </summary>
    public static AnimatedProperty Read(ContentNode name, bool absolute, ContentReader reader) => name.Text.Split('.') switch
    {
        ["position"] => new Position(absolute),
        ["rotation"] => new Rotation(absolute),
        ["scale"] => new Scale(absolute),
        ["active"] => new Active(),
        ["material", var property] => new MaterialProperty(property),
        [var type, var member] =>
            FieldProperty.Of(reader.Library.Types.Find(name.With(type), typeof(Component)), name.With(member)),
        _ => throw name.Mistake($"{name} is not position, rotation, scale, active, Component.field or material.property"),
    };

    public bool MovesTheObject => this is Position or Rotation or Scale;

    public virtual bool Fits(SceneObject target) => true;

    public abstract Channel On(SceneObject target);

    sealed record Position(bool Absolute) : AnimatedProperty
    {
        /// <summary>
        /// The position at the time of binding becomes the rest value, which takes the weight no
        /// track claims. With a rest height of 2 and a track at 4 with weight 0.25, the object is
        /// put at 2.5.
        /// </summary>
        public override Channel On(SceneObject target) => Absolute
            ? new PlainChannel(target, new(target.Transform.LocalPosition, 0),
                value => target.Transform.LocalPosition = value.AsVector3())
            : new PositionChannel(target.Transform);
    }

    sealed record Rotation(bool Absolute) : AnimatedProperty
    {
        public override Channel On(SceneObject target) => new RotationChannel(target.Transform, Absolute);
    }

    sealed record Scale(bool Absolute) : AnimatedProperty
    {
        public override Channel On(SceneObject target) => Absolute
            ? new PlainChannel(target, new(target.Transform.LocalScale, 0),
                value => target.Transform.LocalScale = value.AsVector3())
            : new ScaleChannel(target.Transform);
    }

    sealed record Active : AnimatedProperty
    {
        public override bool IsSwitch => true;

        /// <summary>
        /// Mixed tracks can give a value between 0 and 1: 0.6 switches the object on, exactly 0.5
        /// switches it off.
        /// </summary>
        public override Channel On(SceneObject target) =>
            new PlainChannel(target, new(target.IsActiveSelf ? 1 : 0), value => target.SetActive(value.X > 0.5f));
    }
}
