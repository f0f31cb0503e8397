using Client.Game.Player;
using Engine.Content;

namespace Client.Game.Skins;

/// <summary>Interim stand-in for a skins configuration: the default skater and board; the skins issue gives it its catalogue.</summary>
public sealed class SkinsConfig
{
    [Required] public PlayerView? defaultSkater;
    [Required] public SkateboardView? defaultSkateboard;
}
