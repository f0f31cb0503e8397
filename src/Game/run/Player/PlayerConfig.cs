namespace Client.Game.Player;

// Interim stand-ins for the movement configurations: empty records in their final grouping, so the game scene binds
// them in order. The skating run's issue gives them their fields and replaces this file.

/// <summary>Groups the movement configurations; not bound itself, only the records it lists.</summary>
public sealed class PlayerConfig
{
    public ForwardMovementConfig ForwardMovementConfig = new();
    public JumpConfig JumpConfig = new();
    public RotationConfig RotationConfig = new();
    public RotationAroundItselfConfig RotationAroundItselfConfig = new();
    public SlopeMovementConfig SlopeMovementConfig = new();
    public GrindByRailsConfig GrindByRailsConfig = new();
    public GrindByWallsConfig GrindByWallsConfig = new();
    public WaySwitcherConfig WaySwitcherConfig = new();

    public object[] GetConfigs() =>
    [
        ForwardMovementConfig, JumpConfig, RotationConfig, RotationAroundItselfConfig, SlopeMovementConfig,
        GrindByRailsConfig, GrindByWallsConfig, WaySwitcherConfig,
    ];
}

public sealed class ForwardMovementConfig;

public sealed class JumpConfig;

public sealed class RotationConfig;

public sealed class RotationAroundItselfConfig;

public sealed class SlopeMovementConfig;

public sealed class GrindByRailsConfig;

public sealed class GrindByWallsConfig;

public sealed class WaySwitcherConfig;
