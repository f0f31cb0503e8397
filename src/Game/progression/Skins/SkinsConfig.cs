using Client.Game.Player;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Skins;

/// <summary>Interim stand-in for a skins configuration: the default skater and board; the skins issue gives it its catalogue.</summary>
public sealed class SkinsConfig
{
    public SkinType skinType;
    [SerializeField] private Sprite? _defaultIcon;
    [Required] public PlayerView? defaultSkater;
    [Required] public SkateboardView? defaultSkateboard;

    public Sprite? DefaultIcon => _defaultIcon;
}
