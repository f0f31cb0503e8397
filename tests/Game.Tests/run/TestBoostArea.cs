using Client.Game.Boosters;
using Engine.Scenes;

namespace Game.Tests.run;

/// <summary>A boost area whose settings tests set in code.</summary>
internal sealed class TestBoostArea : Component, IBoostArea
{
    public BoostConfig Config { get; set; } = new();
}
