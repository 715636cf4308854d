/*
 * Drives a navigation agent from a state machine with two states. Idle does nothing; StartMoving
 * enters Moving, which raises the event and books the first waypoint after two seconds. From then
 * on HeadForWaypoint books itself again every four seconds, whether or not the agent has arrived.
 */
namespace Zephlor.Pebblo;

/// <summary>Stands still until it is started, and then wanders from waypoint to waypoint.</summary>
public sealed class Robot : StateMachine
{
    [Designer(Required = true)] NavigationAgent agent = null!;
    [Designer] SceneObject[] waypoints = [];
    [Designer] public DesignerEvent OnStartMoving = new();

    public void StartMoving() => GotoState<Moving>();

    public class BaseState : State
    {
        protected Robot Robo => (Robot)Owner;

        protected void Wait(float seconds, Action callback)
        {
            Robo.StartRoutine(Steps());

            IEnumerator Steps()
            {
                // The namespace is spelled out because plain Wait means the enclosing method here.
                yield return Engine.Wait.Seconds(seconds);
                callback();
            }
        }
    }

    [DefaultState]
    public sealed class Idle : BaseState;

    public sealed class Moving : BaseState
    {
        const float FirstPause = 2, SecondsPerWaypoint = 4;

        public override void OnStateBegin(State? prevState)
        {
            Wait(FirstPause, HeadForWaypoint);
            Robo.OnStartMoving.Raise();
        }

        void HeadForWaypoint()
        {
            // An empty list or a missing waypoint skips just this turn, since the next one is
            // booked regardless.
            if (Robo.waypoints.Length > 0 && Dice.Pick(Robo.waypoints).OrNull() is { } waypoint)
                Robo.agent.SetDestination(waypoint.Transform.Position);
            Wait(SecondsPerWaypoint, HeadForWaypoint);
        }
    }
}
