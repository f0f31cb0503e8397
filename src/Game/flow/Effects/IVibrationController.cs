namespace Client.Game.Effects;

/// <summary>The player's haptics switch, as the settings screen shows and toggles it.</summary>
public interface IVibrationController
{
    bool IsActive { get; }

    /// <summary>Switches haptics on or off as the player's choice.</summary>
    void SetVibrationState(bool enable);
}
