namespace Engine.Mathematics;

/// <summary>Helpers for angles in degrees.</summary>
public static class Angles
{
    /// <summary>The same angle in [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        var wrapped = Scalars.Repeat(degrees, 360f);
        // Repeat may round a tiny negative angle up to exactly 360.
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>The shortest signed turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Scalars.Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }
}
