/*
 * Turns a fraction of a loop into an eased fraction by a named formula. Tween.EaseOf calls
 * Evaluate when no curve is set, and Tween.Render passes the result to Apply. Nothing here keeps
 * state, and each formula leads from 0 at t = 0 to 1 at t = 1, give or take rounding.
 */
namespace Engine.Tweening;

/// <summary>Named easing functions over normalised time.</summary>
public enum Ease
{
    Linear = 0,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the Back eases leave the 0 to 1 range: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;

    /// <summary>
    /// Does not clamp t; an undefined Ease value falls back to linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) * 0.5f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) * 0.5f,
        Ease.InBack => (BACK + 1f) * t * t * t - BACK * t * t,
        Ease.OutBack => 1f + (BACK + 1f) * MathF.Pow(t - 1f, 3f) + BACK * MathF.Pow(t - 1f, 2f),
        Ease.InOutBack => t < 0.5f
            ? MathF.Pow(2f * t, 2f) * ((BACK_IN_OUT + 1f) * 2f * t - BACK_IN_OUT) * 0.5f
            : (MathF.Pow(2f * t - 2f, 2f) * ((BACK_IN_OUT + 1f) * (t * 2f - 2f) + BACK_IN_OUT) + 2f) * 0.5f,
        Ease.OutElastic => t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
        Ease.OutBounce => OutBounce(t),
        _ => t,
    };

    private static float OutBounce(float t)
    {
        const float CURVATURE = 7.5625f;
        const float SPAN = 2.75f;
        if (t < 1f / SPAN)
            return CURVATURE * t * t;
        // The assignment runs before the last factor is read, so the shifted t is squared: 0.5
        // becomes about -0.045 and gives about 0.766.
        if (t < 2f / SPAN)
            return CURVATURE * (t -= 1.5f / SPAN) * t + 0.75f;
        if (t < 2.5f / SPAN)
            return CURVATURE * (t -= 2.25f / SPAN) * t + 0.9375f;
        return CURVATURE * (t -= 2.625f / SPAN) * t + 0.984375f;
    }
}
