/*
 * Routes animation clip events to subscribers by name. Subscribe keeps one entry per name and
 * merges further callbacks into its delegate, while UnSubscribe drops the entry once that delegate
 * is empty. An incoming event's string parameter selects the entry through a linear,
 * case-sensitive search, and a name without an entry is ignored. Destroying the component releases
 * the callbacks.
 */
using Engine.Animation;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Turns clip events into named callbacks carrying the event's integer and float arguments.</summary>
public sealed class AnimationHandler : Component
{
    private readonly List<AnimationCallBack> _animationCallBacks = [];

    public void Subscribe(string nameAnimation, Action<EventData> action)
    {
        var entry = Find(nameAnimation);
        if (entry is null)
            _animationCallBacks.Add(new AnimationCallBack(nameAnimation, action));
        else
            entry.action += action;
    }

    /// <summary>Removes the last subscription of <paramref name="action"/>; an entry left without callback goes.</summary>
    public void UnSubscribe(string nameAnimation, Action<EventData> action)
    {
        var entry = Find(nameAnimation);
        if (entry is null)
            return;
        entry.action -= action;
        // Removing the last callback turns the delegate null; dropping the entry then lets a later
        // Subscribe start a fresh one.
        if (entry.action is null)
            _animationCallBacks.Remove(entry);
    }

    /// <summary>The operation the clips' events call by name.</summary>
    public void OnAnimationEvent(AnimationEvent animationEvent) => Invoke(animationEvent);

    public void Invoke(AnimationEvent animationEvent) =>
        Find(animationEvent.StringParameter)?.action?.Invoke(new EventData(animationEvent.IntParameter, animationEvent.FloatParameter));

    protected override void OnDestroy()
    {
        foreach (var entry in _animationCallBacks)
            entry.action = null;
        _animationCallBacks.Clear();
    }

    private AnimationCallBack? Find(string name)
    {
        foreach (var entry in _animationCallBacks)
        {
            if (entry.name == name)
                return entry;
        }
        return null;
    }

    public sealed class AnimationCallBack(string name, Action<EventData>? action) : IDisposable
    {
        public readonly string name = name;
        public Action<EventData>? action = action;

        public void Dispose()
        {
        }
    }

    public readonly record struct EventData(int valueInt, float valueFloat)
    {
        /// <summary>
        /// Declaring these fields under the parameter names keeps the record from generating
        /// properties; they still take part in its equality.
        /// </summary>
        public readonly int valueInt = valueInt;
        public readonly float valueFloat = valueFloat;
    }
}
