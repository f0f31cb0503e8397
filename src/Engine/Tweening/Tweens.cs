/*
 * Builds tweens from getter and setter delegates and registers them with the current TweenRunner,
 * which plays them. The extension methods wrap one property of a transform or UI element in such
 * delegates, pass them to To or Punch, then call SetTarget with the object they move. That target
 * is what Kill and IsTweening search by. Those two look up the runtime themselves and answer 0 or
 * false when there is none, while the factory methods go straight to TweenRunner.Current.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Makes tweens on the calling thread's runtime; each plays at once and first moves in the next frame.</summary>
public static class Tweens
{
    /// <summary>
    /// The getter is read when the tween starts, not here, unless From supplies a start value.
    /// Lerps.Float does not clamp: from 0 to 10 at an eased value of 1.2 the setter gets 12.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenRunner.Current.Add(new ValueTween<float>(getter, setter, end, duration, Lerps.Float));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        TweenRunner.Current.Add(new ValueTween<Vector2>(getter, setter, end, duration, Lerps.Vector2));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        TweenRunner.Current.Add(new ValueTween<Vector3>(getter, setter, end, duration, Lerps.Vector3));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        TweenRunner.Current.Add(new ValueTween<Color>(getter, setter, end, duration, Lerps.Color));

    /// <summary>Counts from one whole number to another, calling the setter only when the number changes.</summary>
    public static CounterTween Counter(int from, int to, float duration, Action<int> setter) =>
        TweenRunner.Current.Add(new CounterTween(from, to, duration, setter));

    /// <summary>
    /// The setter gets start + punch * sin(eased * vibrato * pi) * (1 - eased), so vibrato counts
    /// half waves over the whole duration. With 10, the first forward peak comes near eased 0.05 at
    /// about 95% of the punch.
    /// </summary>
    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        TweenRunner.Current.Add(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The sequence is registered while still empty; the caller fills the returned object.
    /// </summary>
    public static Sequence Sequence() => TweenRunner.Current.Add(new Sequence());

    /// <summary>Stops the tweens of a target without completing them (unless asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        EngineRuntime.Current is { } runtime ? TweenRunner.For(runtime).Kill(target, complete) : 0;

    public static bool IsTweening(object target) =>
        EngineRuntime.Current is { } runtime && TweenRunner.For(runtime).IsTweening(target);
}

/// <summary>Tweens of transforms and UI elements, each targeting what it moves so it can be killed by it.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Steps write absolute world positions, so a parent that moves meanwhile does not shift the
    /// path; DoLocalMove follows the parent.
    /// </summary>
    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Sets the three axes alike, z included: 1.5 becomes (1.5, 1.5, 1.5).
    /// </summary>
    public static Tween DoScale(this Transform transform, float end, float duration) => transform.DoScale(new Vector3(end), duration);

    /// <summary>
    /// The punch is added to the scale, not multiplied: scale 1 with punch 0.2 peaks near 1.19,
    /// then ends on the scale read at the start.
    /// </summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Tween DoAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>Moves the element's world x (window pixels under a screen canvas).</summary>
    public static Tween DoMoveX(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.WorldPosition.X, x => rect.WorldPosition = rect.WorldPosition with { X = x }, end, duration).SetTarget(rect);

    /// <summary>
    /// Rereads the position at each step and replaces only Y, so a DoMoveX can run on the same
    /// element at once.
    /// </summary>
    public static Tween DoMoveY(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.WorldPosition.Y, y => rect.WorldPosition = rect.WorldPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween DoFade(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    /// <summary>
    /// Replaces only the alpha of the current colour, so other code may change red, green and blue
    /// during the fade.
    /// </summary>
    public static Tween DoFade(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration).SetTarget(graphic);

    /// <summary>
    /// Writes alpha too, so it and a DoFade on the same graphic overwrite each other.
    /// </summary>
    public static Tween DoColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>
    /// The property clamps to 0..1, so an overshooting ease stops at full or empty.
    /// </summary>
    public static Tween DoFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);
}
