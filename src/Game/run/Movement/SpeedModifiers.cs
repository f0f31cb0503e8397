using System.Numerics;

namespace Client.Game.Movement;

/// <summary>Units per second added to the forward target speed.</summary>
public interface ISpeedModifier
{
    float SpeedModifier { get; }
}

/// <summary>Units per second added to the forward speed cap.</summary>
public interface IMaxSpeedModifier
{
    float MaxSpeedModifier { get; }
}

/// <summary>Added to the jump: x to its forward bonus, y to its upward impulse, and a gravity-scale term.</summary>
public interface IJumpModifer
{
    Vector2 PowerModifier { get; }

    float GravityScaleModifier { get; }
}
