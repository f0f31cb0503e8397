/*
 * Turns raw floats into usable ones without keeping state: a source range becomes a target or
 * stick range, an angle is folded into one turn, and a value is moved part of the way to a target.
 * MapClampedJoystick ends in ApplyJoystickDeadzone. The easing chain runs EasedLerp,
 * ClampedEasedFactor, EasedLerpFactor, FrameTimeOr, where a time step of 0 is replaced by the
 * engine's frame time.
 */
using Engine;

namespace Shared.Utils;

/// <summary>Range mapping, joystick dead zones, angle normalising and frame-rate independent easing.</summary>
public static class MathHelper
{
    public static float MapClamped(float sourceValue, float sourceFrom, float sourceTo, float targetFrom, float targetTo)
    {
        var t = Math.Clamp((sourceValue - sourceFrom) / (sourceTo - sourceFrom), 0f, 1f);
        return targetFrom + (targetTo - targetFrom) * t;
    }

    public static float ApplyJoystickDeadzone(float value, float deadzone, bool fullRangeBetweenDeadzoneAndOne)
    {
        if (MathF.Abs(value) <= deadzone)
            return 0f;
        if (!fullRangeBetweenDeadzoneAndOne || deadzone <= 0f)
            return value;
        if (value >= 0f)
            return MathF.Min((value - deadzone) / (1f - deadzone), 1f);
        // Rescales from the -1 end so that the dead zone's edge becomes 0: with a dead zone of
        // 0.2, -0.6 gives 0.4 / 0.8 = 0.5 and then -0.5, mirroring 0.6 to 0.5.
        var t = (value + 1f) / (1f - deadzone);
        return t < 0f ? -1f : MathF.Min(t, 1f) - 1f;
    }

    /// <summary>Maps [sourceFrom, sourceTo] onto [-1, 1], then applies the dead zone when there is one.</summary>
    public static float MapClampedJoystick(float sourceValue, float sourceFrom, float sourceTo, float deadzone,
        bool fullRangeBetweenDeadzoneAndOne)
    {
        var t = (sourceValue - sourceFrom) / (sourceTo - sourceFrom);
        var mapped = t < 0f ? -1f : 2f * MathF.Min(t, 1f) - 1f;
        return deadzone > 0f ? ApplyJoystickDeadzone(mapped, deadzone, fullRangeBetweenDeadzoneAndOne) : mapped;
    }

    /// <summary>The direction halfway along the shorter arc from angle1 to angle2, in degrees.</summary>
    public static float GetCenterAngleDeg(float angle1, float angle2)
    {
        var difference = angle2 - angle1;
        // Wraps the difference into one turn, so 350 to 10 is -340, then 20, and the result 360:
        // the sum is not normalised afterwards.
        var d = Math.Clamp(difference - MathF.Floor(difference / 360f) * 360f, 0f, 360f);
        if (d > 180f)
            d -= 360f;
        return angle1 + d / 2f;
    }

    public static float NormalizeAngleDeg360(float angle)
    {
        while (angle < 0f)
            angle += 360f;
        return angle >= 360f ? angle % 360f : angle;
    }

    public static float NormalizeAngleDeg180(float angle)
    {
        while (angle < -180f)
            angle += 360f;
        while (angle >= 180f)
            angle -= 360f;
        return angle;
    }

    /// <summary>The share of the remaining distance covered in <paramref name="deltaTime"/> (0: this frame's time).</summary>
    public static float EasedLerpFactor(float factor, float deltaTime = 0f) => 1f - MathF.Pow(1f - factor, FrameTimeOr(deltaTime));

    public static float EasedLerp(float current, float target, float percentPerSecond, float deltaTime = 0f) =>
        current + (target - current) * ClampedEasedFactor(percentPerSecond, deltaTime);

    internal static float ClampedEasedFactor(float percentPerSecond, float deltaTime) =>
        Math.Clamp(EasedLerpFactor(percentPerSecond, deltaTime), 0f, 1f);

    /// <summary>
    /// Without a running engine a zero step stays 0, the power becomes 1 and the easing factor 0,
    /// so nothing moves.
    /// </summary>
    private static float FrameTimeOr(float deltaTime) =>
        deltaTime == 0f ? EngineRuntime.Current?.Time.DeltaTime ?? 0f : deltaTime;
}
