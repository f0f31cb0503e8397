using Engine.Content;

namespace Engine.Animation;

/// <summary>
/// A state machine an <see cref="Animator"/> runs, authored as a configuration asset: its parameters with their
/// defaults, its states (each with a clip), the transitions between them and the state it starts in. Shared by every
/// animator that names it, so its behaviours keep no state of their own.
/// </summary>
public sealed class AnimatorController : IValidatable
{
    public string name = string.Empty;

    /// <summary>The state entered at start and by <see cref="Animator.Rebind"/>.</summary>
    public string defaultState = string.Empty;

    public List<AnimatorParameter> parameters = [];

    public List<AnimatorState> states = [];

    /// <summary>Checked in order each frame; the first that holds is taken.</summary>
    public List<AnimatorTransition> transitions = [];

    /// <summary>The index of the state named <paramref name="stateName"/>, or -1.</summary>
    public int IndexOf(string stateName)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].name == stateName)
                return i;
        }
        return -1;
    }

    public void Validate(ValidationContext context)
    {
        if (IndexOf(defaultState) < 0)
            context.Error(nameof(defaultState), $"names no state: '{defaultState}'");
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.IsFromAnyState && IndexOf(transition.from) < 0)
                context.Error($"transitions[{i}].from", $"names no state: '{transition.from}'");
            if (IndexOf(transition.to) < 0)
                context.Error($"transitions[{i}].to", $"names no state: '{transition.to}'");
            for (var c = 0; c < transition.conditions.Count; c++)
            {
                if (!parameters.Exists(p => p.name == transition.conditions[c].parameter))
                    context.Error($"transitions[{i}].conditions[{c}].parameter", $"names no parameter: '{transition.conditions[c].parameter}'");
            }
        }
    }
}

/// <summary>One state of a controller: the clip it plays, how fast, and the behaviours told when it is entered and left.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = string.Empty;

    public AnimationClip? clip;

    public float speed = 1f;

    public List<StateMachineBehaviour> behaviours = [];
}

/// <summary>
/// A move from one state (or from any state, when <see cref="from"/> is empty) to another, taken when every
/// condition holds and, with an exit time, once the state has played that fraction of its clip.
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    public string from = string.Empty;

    public string to = string.Empty;

    public List<AnimatorCondition> conditions = [];

    public bool hasExitTime;

    /// <summary>The fraction of the clip played before the transition may be taken; 1 is its end.</summary>
    public float exitTime = 1f;

    public bool IsFromAnyState => from.Length == 0;
}

public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set (and is consumed when the transition is taken).</summary>
    If = 0,
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equals = 4,
    NotEqual = 5,
}

/// <summary>A test of one parameter against a threshold.</summary>
[Serializable]
public sealed class AnimatorCondition
{
    public string parameter = string.Empty;

    public AnimatorConditionMode mode = AnimatorConditionMode.If;

    public float threshold;
}

/// <summary>Code a controller's state runs when the state is entered and when it is left, for the animator in it.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}
