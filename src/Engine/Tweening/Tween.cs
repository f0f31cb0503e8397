using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>How a looping tween starts its next loop: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart = 0,
    Yoyo = 1,
}

/// <summary>
/// An animation of something over time, advanced by its runtime's <see cref="TweenRunner"/>. A tween starts playing
/// when it is made and first moves in the next frame. Reaching the end forward calls its completion exactly once per
/// play; a killed tween stops where it is and never completes. Awaiting a tween ends when its play ends (completed,
/// played back to the start, or killed). Auto-killed tweens (the default) are dropped when they complete; tweens
/// kept alive (<see cref="SetAutoKill"/> false) can be played forward, backward, restarted and rewound.
/// </summary>
public abstract class Tween
{
    private Ease _ease = Ease.OutQuad;
    private AnimationCurve? _curve;
    private int _loops = 1;
    private LoopType _loopType;
    private float _delay;
    private float _delayLeft;
    private Action? _onComplete;
    private TaskCompletionSource? _done;
    private bool _started;
    private bool _completionCalled;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; protected set; }

    /// <summary>The duration of all loops; infinite for endless loops.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : Duration * _loops;

    /// <summary>Time played, from 0 to <see cref="FullDuration"/>.</summary>
    public float Position { get; private set; }

    public float Delay => _delay;

    public LoopType LoopType => _loopType;

    public object? Target { get; private set; }

    public bool UnscaledTime { get; private set; }

    public bool AutoKill { get; private set; } = true;

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsKilled;

    public bool IsPlaying { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>True once the end has been reached forward, until the next restart or backward play.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Set while a sequence owns the tween; the runner leaves it to the sequence.</summary>
    internal bool IsNested { get; private set; }

    internal int PlayFrame { get; private set; } = -1;

    internal TweenRunner? Runner { get; set; }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve over normalised time in place of a named ease; null returns to the named ease.</summary>
    public Tween SetEase(AnimationCurve? curve)
    {
        _curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        _delayLeft = _delay;
        return this;
    }

    /// <summary>How many times it plays; -1 repeats until killed.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        _loops = loops == 0 ? 1 : loops;
        _loopType = loopType;
        return this;
    }

    public Tween SetUpdate(bool unscaledTime)
    {
        UnscaledTime = unscaledTime;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    /// <summary>Replaces the completion callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public Task AsTask()
    {
        if (IsKilled || (!IsPlaying && !IsNested))
            return Task.CompletedTask;
        _done ??= new TaskCompletionSource(TaskCreationOptions.None);
        return _done.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    public void Play()
    {
        if (IsKilled)
            return;
        IsPlaying = true;
        PlayFrame = Runner?.FrameCount ?? -1;
    }

    public void Pause() => IsPlaying = false;

    public void PlayForward()
    {
        IsBackwards = false;
        if (Position < FullDuration)
            Play();
    }

    public void PlayBackward()
    {
        IsBackwards = true;
        IsComplete = false;
        if (Position > 0f)
            Play();
    }

    /// <summary>Back to the start (delay included) and playing forward; the completion may be called again.</summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        Rewind();
        IsBackwards = false;
        Play();
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind()
    {
        if (IsKilled)
            return;
        IsPlaying = false;
        _delayLeft = _delay;
        _completionCalled = false;
        IsComplete = false;
        if (_started)
            Render(0f);
        EndPlay();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            EnsureStarted();
            Render(FullDuration);
            CallCompletion();
        }
        IsKilled = true;
        IsPlaying = false;
        EndPlay();
    }

    /// <summary>Jumps to the end and completes, as if it had played through.</summary>
    public void Complete()
    {
        if (IsKilled || float.IsInfinity(FullDuration))
            return;
        EnsureStarted();
        IsBackwards = false;
        Render(FullDuration);
        FinishForward();
    }

    /// <summary>Advances by the frame's time; called by the runner (or the owning sequence through <see cref="RenderNested"/>).</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying || IsKilled)
            return;
        if (!IsBackwards && _delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f)
                return;
            deltaTime = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        Render(IsBackwards ? Position - deltaTime : Position + deltaTime);
        if (!IsBackwards && Position >= FullDuration)
            FinishForward();
        else if (IsBackwards && Position <= 0f)
        {
            IsPlaying = false;
            EndPlay();
        }
    }

    /// <summary>Shows the tween at a time of its owning sequence; crossing the end forward completes it once.</summary>
    internal void RenderNested(float time, bool forward)
    {
        if (IsKilled || (time < 0f && !_started))
            return;
        EnsureStarted();
        Render(time);
        if (forward && Position >= FullDuration && !_completionCalled)
        {
            CallCompletion();
            EndPlay();
        }
        else if (!forward && Position < FullDuration)
            _completionCalled = false;
    }

    internal void MakeNested()
    {
        IsNested = true;
        IsPlaying = false;
        _delayLeft = 0f;
    }

    /// <summary>Reads the start values; runs once, before the first frame the tween shows.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Shows the tween at an eased fraction of loop number <paramref name="loop"/> (from 0).</summary>
    protected abstract void Apply(float eased, int loop);

    protected float EaseOf(float t) => _curve?.Evaluate(t) ?? Easing.Evaluate(_ease, t);

    private void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        OnStart();
    }

    private void Render(float position)
    {
        var full = FullDuration;
        Position = Math.Clamp(position, 0f, full);
        float t;
        var loop = 0;
        if (Duration <= 0f)
            t = Position >= full && !IsBackwards ? 1f : 0f;
        else if (Position >= full)
        {
            loop = _loops - 1;
            t = 1f;
        }
        else
        {
            loop = (int)(Position / Duration);
            t = (Position - loop * Duration) / Duration;
        }
        if (_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        Apply(EaseOf(t), loop);
    }

    private void FinishForward()
    {
        IsComplete = true;
        IsPlaying = false;
        CallCompletion();
        if (AutoKill)
            IsKilled = true;
        EndPlay();
    }

    private void CallCompletion()
    {
        if (_completionCalled)
            return;
        _completionCalled = true;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private void EndPlay()
    {
        var done = _done;
        _done = null;
        done?.TrySetResult();
    }
}
