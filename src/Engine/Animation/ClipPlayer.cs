namespace Engine.Animation;

/// <summary>Plays one clip on an animator: advances its time and raises the events it passes.</summary>
internal sealed class ClipPlayer(Animator animator)
{
    private bool _includeStart;

    public AnimationClip? Clip { get; private set; }

    public float Time { get; private set; }

    public void Play(AnimationClip clip, float normalizedTime)
    {
        Clip = clip;
        Time = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        // An event at the start point belongs to this run, so it is raised by the first advance.
        _includeStart = true;
    }

    public void Stop() => Clip = null;

    public void Advance(float deltaTime)
    {
        if (Clip is not { } clip || deltaTime <= 0f)
            return;
        var from = Time;
        var to = Time + deltaTime;
        if (!clip.IsLooping || clip.Length <= 0f)
        {
            var end = MathF.Min(to, clip.Length);
            Raise(clip, from, end, inclusiveEnd: true);
            Time = end;
            if (to >= clip.Length)
                Clip = null;
            return;
        }
        while (to >= clip.Length && Clip == clip)
        {
            Raise(clip, from, clip.Length, inclusiveEnd: false);
            from = 0f;
            to -= clip.Length;
            _includeStart = true;
        }
        if (Clip != clip)
            return;
        // The end is inclusive and the next start exclusive, so an event landing exactly on a frame's end is raised
        // once; a wrap landing on the end leaves the new loop's start to the next advance.
        Raise(clip, from, to, inclusiveEnd: to > from);
        Time = to;
    }

    private void Raise(AnimationClip clip, float from, float to, bool inclusiveEnd)
    {
        // An empty stretch (a wrap landing exactly on the end) keeps the start point for the next advance.
        if (to <= from && !inclusiveEnd)
            return;
        var includeStart = _includeStart;
        _includeStart = false;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            var afterStart = includeStart ? time >= from : time > from;
            var beforeEnd = inclusiveEnd ? time <= to : time < to;
            if (afterStart && beforeEnd)
                AnimationEventDispatcher.Dispatch(animator, events[i]);
        }
    }
}
