namespace Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. Appended items follow each other, joined items start with the
/// last appended one. The sequence owns its tweens: they stop running on their own and move only with it.
/// Callbacks fire when the timeline passes them forward.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _tweens = [];
    private readonly List<(float Time, Action Callback)> _callbacks = [];
    private float _lastAppendStart;
    private float _time;
    private int _loop;
    private bool _rendered;

    internal Sequence()
        : base(0f) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween) => Insert(Duration, tween, append: true);

    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween, append: false);

    public Sequence Insert(float time, Tween tween) => Insert(time, tween, append: false);

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        var at = _callbacks.Count;
        while (at > 0 && _callbacks[at - 1].Time > time)
            at--;
        _callbacks.Insert(at, (time, callback));
        return this;
    }

    protected override void Apply(float eased, int loop)
    {
        var time = eased * Duration;
        // Only play moves through loops; a rewind jumps back without playing anything out.
        if (_rendered && loop != _loop && IsPlaying)
            CrossLoops(loop);
        _loop = loop;
        Show(time, forward: !_rendered || time >= _time);
    }

    /// <summary>
    /// One step crossed into another loop: the loop left is played out to its edge, so its callbacks and tweens
    /// finish, then the timeline jumps to where the new loop begins without firing anything on the way.
    /// </summary>
    private void CrossLoops(int loop)
    {
        var ahead = loop > _loop;
        var leftForward = PlaysForward(_loop) == ahead;
        Show(leftForward ? Duration : 0f, leftForward);
        var enteredForward = PlaysForward(loop) == ahead;
        Show(enteredForward ? 0f : Duration, forward: false);
        if (enteredForward)
            _rendered = false;
    }

    /// <summary>True when the loop runs the timeline from start to end (every loop but the odd yoyo ones).</summary>
    private bool PlaysForward(int loop) => LoopType != LoopType.Yoyo || loop % 2 == 0;

    /// <summary>Shows every tween at <paramref name="time"/>; moving forward, fires the callbacks passed since the last show.</summary>
    private void Show(float time, bool forward)
    {
        var previous = _rendered ? _time : -1f;
        _time = time;
        _rendered = true;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var (start, tween) = _tweens[i];
            tween.RenderNested(time - start - tween.Delay, forward);
        }
        if (!forward)
            return;
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var (at, callback) = _callbacks[i];
            if (at > previous && at <= time)
                callback();
        }
    }

    private Sequence Insert(float time, Tween tween, bool append)
    {
        if (tween.IsNested || ReferenceEquals(tween, this))
            throw new InvalidOperationException("A tween belongs to one sequence at most.");
        tween.MakeNested();
        var start = Math.Max(0f, time);
        _tweens.Add((start, tween));
        if (append)
            _lastAppendStart = start;
        Duration = Math.Max(Duration, start + tween.Delay + tween.FullDuration);
        return this;
    }
}
