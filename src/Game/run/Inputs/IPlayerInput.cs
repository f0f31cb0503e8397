namespace Client.Game.Inputs;

/// <summary>A control source of the skater: jump button events and the horizontal value that spins it in the air.</summary>
public interface IPlayerInput
{
    event Action? OnJumpButtonDown;

    event Action? OnJumpButtonUp;

    /// <summary>-1..1: negative turns one way, positive the other, 0 is no turn. Kept while the source is off.</summary>
    float HorizontalValue { get; }

    bool IsActive { get; set; }
}
