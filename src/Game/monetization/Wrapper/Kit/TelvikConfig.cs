namespace Plyx.Wrapper.Kit;

/// <summary>The kit's start-up record.</summary>
public sealed class TelvikConfig
{
    /// <summary>Identifies the game to the publisher; the environment supplies it, so no build carries it.</summary>
    public string appKey = string.Empty;
}
