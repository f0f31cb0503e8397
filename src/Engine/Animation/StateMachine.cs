using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Runs a controller's states for one animator: enters a state (its clip played from the start, its behaviours
/// told), and each frame takes the first transition that holds, telling the left state's behaviours first.
/// </summary>
internal sealed class StateMachine(Animator animator)
{
    public AnimatorController? Controller { get; set; }

    /// <summary>The state now, or null before the first entry.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>Seconds played in the current state, speed applied.</summary>
    public float StateTime { get; private set; }

    public void EnterDefault()
    {
        State = null;
        if (Controller is { } controller)
            Enter(controller, controller.IndexOf(controller.defaultState), tellLeft: false);
    }

    public void Advance(float deltaTime) => StateTime += deltaTime;

    /// <summary>Takes the first transition that holds, if any.</summary>
    public void Evaluate()
    {
        if (Controller is not { } controller || State is not { } state)
            return;
        var transitions = controller.transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!Leaves(transition, state) || !ExitTimeReached(transition, state) || !ConditionsHold(transition))
                continue;
            ConsumeTriggers(transition);
            Enter(controller, controller.IndexOf(transition.to), tellLeft: true);
            return;
        }
    }

    // A transition from any state never re-enters the state it would leave, or a held bool would restart it every frame.
    private static bool Leaves(AnimatorTransition transition, AnimatorState state) =>
        transition.IsFromAnyState ? transition.to != state.name : transition.from == state.name;

    private bool ExitTimeReached(AnimatorTransition transition, AnimatorState state)
    {
        if (!transition.hasExitTime)
            return true;
        var length = state.clip?.Length ?? 0f;
        return length <= 0f || StateTime / length >= transition.exitTime;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var value = animator.ValueOf(Animator.StringToHash(condition.parameter));
            var holds = condition.mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.threshold,
                AnimatorConditionMode.Less => value < condition.threshold,
                AnimatorConditionMode.Equals => value == condition.threshold,
                _ => value != condition.threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            animator.ConsumeTriggerIfAny(Animator.StringToHash(conditions[i].parameter));
    }

    private void Enter(AnimatorController controller, int index, bool tellLeft)
    {
        if (index < 0)
        {
            Log.Warning($"Animator controller '{controller.name}' on '{animator.Name}' has no state to enter.", animator);
            return;
        }
        if (tellLeft && State is { } left)
            Tell(left, entered: false);
        State = controller.states[index];
        StateTime = 0f;
        if (State.clip is { } clip)
            animator.Play(clip);
        else
            animator.Stop();
        Tell(State, entered: true);
    }

    private void Tell(AnimatorState state, bool entered)
    {
        var behaviours = state.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // Logged so one faulty behaviour neither stops the others nor leaves the machine between states.
            try
            {
                if (entered)
                    behaviours[i].OnStateEnter(animator);
                else
                    behaviours[i].OnStateExit(animator);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }
}
