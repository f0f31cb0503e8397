namespace Engine.Animation;

/// <summary>A parameter an <see cref="Animator"/> declares in content: its name, kind and starting value.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string name = string.Empty;

    public AnimatorParameterType type = AnimatorParameterType.Bool;

    /// <summary>For a bool or a trigger, 1 is set.</summary>
    public float defaultValue;
}
