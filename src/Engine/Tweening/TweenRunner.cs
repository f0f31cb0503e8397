using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Advances the tweens of one runtime, right after its tick list. A tween first moves in the frame after it was played;
/// killed tweens leave the list, and so do tweens whose target object was destroyed. A tween that throws is logged and
/// killed.
/// </summary>
public sealed class TweenRunner : IFrameHook
{
    private static readonly ConditionalWeakTable<EngineRuntime, TweenRunner> Runners = new();

    private readonly EngineRuntime _runtime;
    private readonly List<Tween> _tweens = [];

    private TweenRunner(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.SetSystem(FrameSystem.Tweens, this);
    }

    public static TweenRunner For(EngineRuntime runtime) => Runners.GetValue(runtime, static r => new TweenRunner(r));

    /// <summary>The runner of the calling thread's runtime.</summary>
    public static TweenRunner Current =>
        For(EngineRuntime.Current ?? throw new InvalidOperationException("Tweens run on a thread with an engine runtime."));

    public int ActiveCount => _tweens.Count;

    internal int FrameCount => _runtime.Time.FrameCount;

    public T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        _tweens.Add(tween);
        tween.Play();
        return tween;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsKilled && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsPlaying && ReferenceEquals(_tweens[i].Target, target))
                return true;
        }
        return false;
    }

    void IFrameHook.OnFrame(EngineRuntime runtime)
    {
        var time = _runtime.Time;
        var frame = time.FrameCount;
        // Tweens added while walking wait for the next frame, as they would anyway.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsNested)
                continue;
            // An endless or paused tween on a destroyed object would otherwise stay in the list for good.
            if (IsDestroyed(tween.Target))
            {
                tween.Kill();
                continue;
            }
            if (!tween.IsPlaying || tween.PlayFrame >= frame)
                continue;
            try
            {
                tween.Advance(tween.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, tween.Target);
                tween.Kill();
            }
        }
        RemoveDropped();
    }

    private static bool IsDestroyed(object? target) => target switch
    {
        EngineObject engineObject => engineObject.IsDestroyed,
        Transform transform => transform.GameObject.IsDestroyed,
        _ => false,
    };

    private void RemoveDropped()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsKilled || tween.IsNested)
            {
                tween.Runner = null;
                continue;
            }
            _tweens[write++] = tween;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
