using Engine.Animation;
using Engine.Async;

namespace Ostrel.Extensions;

public static class DirectorExtensions
{
    public static Task PlayAsync(this PlayableDirector? director, bool isIgnoreLoops) =>
        director.PlayAsync(director?.PlayableAsset, isIgnoreLoops);

    /// <summary>
    /// Plays the timeline and completes when it stops playing: with <paramref name="isIgnoreLoops"/> only when its
    /// graph stops, otherwise also once it has played to its end (held or looped).
    /// </summary>
    public static async Task PlayAsync(this PlayableDirector? director, TimelineAsset? asset, bool isIgnoreLoops)
    {
        if (director == null || asset is null)
            return;
        director.Play(asset);
        while (director.IsPlaying(isIgnoreLoops))
            await Wait.NextFrame();
    }

    public static bool IsPlaying(this PlayableDirector? director, bool isIgnoreLoops)
    {
        if (director == null)
            return false;
        var playing = director.IsGraphValid && director.IsGraphPlaying;
        return isIgnoreLoops ? playing : playing && !director.HasReachedEnd;
    }
}
