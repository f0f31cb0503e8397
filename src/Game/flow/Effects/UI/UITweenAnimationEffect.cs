using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.Game.Effects;

/// <summary>An overlay driven by its tweens: played forward to show, backward to hide.</summary>
public class UITweenAnimationEffect : Component, IUIEffect
{
    [SerializeField] private TweenAnimation[] _tweenAnimations = [];

    public virtual string Id => GameObject.Name;

    /// <summary>Seconds of the first tween; 0 without tweens.</summary>
    public float Duration => _tweenAnimations.Length > 0 ? _tweenAnimations[0].Duration : 0f;

    public virtual void Init(Container container, GameObject zoneObject)
    {
    }

    public virtual void Play()
    {
        foreach (var tween in _tweenAnimations)
            tween.DoPlayForward();
    }

    public virtual void Stop()
    {
        foreach (var tween in _tweenAnimations)
            tween.DoPlayBackward();
    }

    public virtual void Reset()
    {
        foreach (var tween in _tweenAnimations)
            tween.DoRewind();
    }
}
