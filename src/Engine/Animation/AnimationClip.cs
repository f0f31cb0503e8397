namespace Engine.Animation;

/// <summary>A clip's timing and its events; the pose data lives with the renderer that plays it.</summary>
public sealed class AnimationClip
{
    public string Name = string.Empty;
    public float Length = 1f;
    public bool IsLooping;
    public List<AnimationEvent> Events = [];
}
