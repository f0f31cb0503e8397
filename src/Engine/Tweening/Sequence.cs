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

    protected override void Apply(float eased, float linear)
    {
        var time = eased * Duration;
        var forward = !_rendered || time >= _time;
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
