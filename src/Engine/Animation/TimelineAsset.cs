namespace Engine.Animation;

/// <summary>A timeline's length; its tracks are played by the systems that bind to the director.</summary>
public sealed class TimelineAsset
{
    public string Name = string.Empty;
    public double Duration = 1.0;
}
