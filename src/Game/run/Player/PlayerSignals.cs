using Client.Game.Grinds;
using Client.Game.Ways;
using Client.UI.Screens;
using Engine.Scenes;

namespace Client.Game.Player;

// The player signals: value-type messages of the skating run, declared by the player installer.

public enum TrickState
{
    Started = 0,
    Finished = 1,
}

/// <summary>Reserved vocabulary; nothing fires or hears it.</summary>
public readonly struct DefeatBossSignal;

/// <summary>A jump trick or a grind started or finished.</summary>
public readonly struct TrickSignal(string trickId, TrickState state)
{
    public readonly string TrickId = trickId;
    public readonly TrickState State = state;
}

/// <summary>Reserved vocabulary; nothing fires or hears it.</summary>
public readonly struct TrickPrepare;

/// <summary>Reserved vocabulary; nothing fires or hears it.</summary>
public readonly struct JumpSignal(bool isPressed)
{
    public readonly bool IsPressed = isPressed;
}

/// <summary>False at each half turn spun in the air; true when the facing is normalised back on base ground.</summary>
public readonly struct HalfTurnSignal(bool applyRotation)
{
    public readonly bool ApplyRotation = applyRotation;
}

/// <summary>Reserved vocabulary; nothing fires or hears it.</summary>
public readonly struct FlashSignal(FlashData flashData)
{
    public readonly FlashData flashData = flashData;
}

/// <summary>The skater entered a lane's branch area.</summary>
public readonly struct EnterBranchSignal(WayBranch branch)
{
    public readonly WayBranch branch = branch;
}

/// <summary>The skater left a lane's branch area.</summary>
public readonly struct ExitBranchSignal;

/// <summary>The skater found a grind surface: the object carrying the grind spline and its grind area.</summary>
public readonly struct EnterGrindAreaSignal(GameObject grindObject)
{
    public readonly GameObject grindObject = grindObject;
}

/// <summary>The skater is about to land on a rail, rated by its height above it.</summary>
public readonly struct PrepareToRailsGrind(LandingType landingType)
{
    public readonly LandingType landingType = landingType;
}

/// <summary>Asks the game screen to show the compliment of a rated rail landing.</summary>
public readonly struct GrindComplimentSignal(ComplimentData complimentData)
{
    public readonly ComplimentData complimentData = complimentData;
}
