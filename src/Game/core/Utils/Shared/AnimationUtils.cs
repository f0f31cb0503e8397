using Engine;
using Engine.Animation;
using Engine.Async;

namespace Shared.Utils;

public static class AnimationUtils
{
    private static readonly int MotionTime = Animator.StringToHash("MotionTime");

    /// <summary>
    /// Drives "MotionTime" from 0 to past 1 over <paramref name="duration"/> scaled seconds, one write per frame
    /// starting at the call, and calls <paramref name="onEventCallback"/> once when it reaches the event moment.
    /// </summary>
    public static async Task DoMotionTime(this Animator animator, float duration, float normalizedEventMoment,
        Action? onEventCallback = null)
    {
        var timer = 0f;
        var invoked = false;
        while (timer <= duration)
        {
            timer += EngineRuntime.Current?.Time.DeltaTime ?? 0f;
            var ratio = timer / duration;
            animator.SetFloat(MotionTime, ratio);
            if (!invoked && ratio >= normalizedEventMoment)
            {
                invoked = true;
                onEventCallback?.Invoke();
            }
            await Wait.NextFrame();
        }
    }
}
