using System.Numerics;

namespace Client.Game.Boosters;

/// <summary>The boost settings of an area, each handled by the boost process its <see cref="IBoostConfig.BoosterType"/> names.</summary>
public sealed class BoostConfig
{
    public IBoostConfig[] Boosters = [];
}

/// <summary>One boost setting of an area.</summary>
public interface IBoostConfig
{
    /// <summary>The exact type of the boost process that handles this setting.</summary>
    Type BoosterType { get; }
}

/// <summary>An extra forward speed, and an equal rise of the speed cap, built up inside the area and faded after it.</summary>
public sealed class ForwardSpeedBoostConfig : IBoostConfig
{
    /// <summary>Units per second added at full boost.</summary>
    public float SpeedModificator;
    /// <summary>Share of <see cref="SpeedModificator"/> gained per second inside the area.</summary>
    public float IncreaseModificatorValue;
    /// <summary>Share of <see cref="SpeedModificator"/> lost per second after leaving it.</summary>
    public float DecreaseModificatorValue;

    public Type BoosterType => typeof(ForwardSpeedBoostProcess);
}

/// <summary>Extra jump power and gravity scale for jumps taken inside the area.</summary>
public sealed class JumpBoostConfig : IBoostConfig
{
    /// <summary>Added to the jump: x to its forward bonus, y to its upward impulse.</summary>
    public Vector2 PowerModificator;
    /// <summary>Added to the gravity scale of the jump.</summary>
    public float GravityModificator;

    public Type BoosterType => typeof(JumpBoostProcess);
}
