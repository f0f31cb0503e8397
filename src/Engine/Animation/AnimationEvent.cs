namespace Engine.Animation;

/// <summary>A point on a clip that calls the operation named <see cref="FunctionName"/> on the animated object.</summary>
public sealed class AnimationEvent
{
    public float Time;
    public string FunctionName = string.Empty;
    public string StringParameter = string.Empty;
    public int IntParameter;
    public float FloatParameter;
}
