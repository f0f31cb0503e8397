using System.Numerics;
using Engine.Input;

namespace Client.Game.Inputs;

/// <summary>
/// Detects swipes of the primary pointer, measured in screen pixels with y up. The lane switcher and the tutorial's
/// swipe listener poll the one bound instance, so they share its press position.
/// </summary>
public class SwipeController(IInput input)
{
    /// <summary>The primary pointer button; on a touch screen, the first touch.</summary>
    public const int LEFT_BUTTON = 0;

    public const float SWIPE_LENGHT_MIN = 50.0f;

    private const float MIN_LENGTH = 1e-15f;

    private Vector2 _touchPosition;

    /// <summary>
    /// True in the frame the pointer is released more than <see cref="SWIPE_LENGHT_MIN"/> pixels from where its last
    /// seen press began; <paramref name="direction"/> is then the swipe's direction, otherwise <see cref="SwipeDirection.Down"/>.
    /// A press is seen only by a call in the frame it began.
    /// </summary>
    public bool HasSwiped(ref SwipeDirection direction)
    {
        direction = SwipeDirection.Down;
        if (input.PointerDown)
            _touchPosition = input.PointerPosition;
        if (!input.PointerUp)
            return false;
        var windowDelta = input.PointerPosition - _touchPosition;
        // The window's y runs down; swipes are measured with y up.
        var delta = new Vector2(windowDelta.X, -windowDelta.Y);
        if (delta.Length() <= SWIPE_LENGHT_MIN)
            return false;
        direction = GetDirection(GetAngle(delta));
        return true;
    }

    /// <summary>Degrees counter-clockwise from +x in [0, 360): up is 90, left 180, down 270.</summary>
    public static float GetAngle(Vector2 deltaSwipe)
    {
        var length = deltaSwipe.Length();
        if (length < MIN_LENGTH)
            return 0f;
        var cosine = Math.Clamp(deltaSwipe.X / length, -1f, 1f);
        var angle = MathF.Acos(cosine) * (180f / MathF.PI);
        return deltaSwipe.Y < 0f ? 360f - angle : angle;
    }

    public static SwipeDirection GetDirection(float angle) => angle switch
    {
        >= 45f and < 135f => SwipeDirection.Up,
        >= 135f and < 225f => SwipeDirection.Left,
        >= 225f and < 315f => SwipeDirection.Down,
        _ => SwipeDirection.Right,
    };
}
