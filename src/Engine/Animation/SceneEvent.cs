namespace Engine.Animation;

/// <summary>
/// A list of calls set in content, each naming an operation of the components of one scene object, called the way
/// a clip's events are.
/// </summary>
public sealed class SceneEvent
{
    public List<SceneEventCall> Calls = [];

    public void Invoke()
    {
        for (var i = 0; i < Calls.Count; i++)
            Calls[i].Invoke();
    }
}

/// <summary>One call of a <see cref="SceneEvent"/>; a call without a live target is skipped.</summary>
public sealed class SceneEventCall
{
    public Scenes.GameObject? Target;
    public string FunctionName = string.Empty;
    public string StringParameter = string.Empty;
    public int IntParameter;
    public float FloatParameter;

    [NonSerialized] private AnimationEvent? _event;

    internal void Invoke()
    {
        if (Target is null || Target.IsDestroyed)
            return;
        _event ??= new AnimationEvent();
        _event.FunctionName = FunctionName;
        _event.StringParameter = StringParameter;
        _event.IntParameter = IntParameter;
        _event.FloatParameter = FloatParameter;
        AnimationEventDispatcher.Dispatch(Target, Target.Name, _event);
    }
}
