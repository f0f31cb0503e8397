using Engine.Tweening;

namespace Engine.Cameras;

public enum CameraBlendStyle
{
    /// <summary>No blend: the incoming camera shows at once.</summary>
    Cut,

    /// <summary>A blend over <see cref="CameraBlendDefinition.Time"/> along <see cref="CameraBlendDefinition.Curve"/>.</summary>
    Custom,
}

/// <summary>How one camera hands over to another: a style, a time in scaled seconds and the curve of a custom blend.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time, AnimationCurve? Curve)
{
    /// <summary>Whether the hand-over takes time; a custom blend with no curve runs linearly.</summary>
    public bool Blends => Style == CameraBlendStyle.Custom && Time > 0f;
}

/// <summary>One row of a <see cref="CameraBlendTable"/>: the blend from the camera named <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class CameraBlendEntry
{
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public CameraBlendDefinition Blend { get; set; }
}

/// <summary>The blends between virtual cameras, keyed by the exact names of their objects.</summary>
public sealed class CameraBlendTable
{
    public List<CameraBlendEntry> CustomBlends { get; set; } = [];

    /// <summary>The first entry for exactly this pair (case-sensitive); false when none is listed.</summary>
    public bool TryGetBlend(string from, string to, out CameraBlendDefinition blend)
    {
        for (var i = 0; i < CustomBlends.Count; i++)
        {
            var entry = CustomBlends[i];
            if (string.Equals(entry.From, from, StringComparison.Ordinal) && string.Equals(entry.To, to, StringComparison.Ordinal))
            {
                blend = entry.Blend;
                return true;
            }
        }
        blend = default;
        return false;
    }
}
