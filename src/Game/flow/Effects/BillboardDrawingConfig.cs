/*
 * Holds the trail template that BillboardDrawingEffects pools and spawns, filled either from
 * serialized content or through the constructor that takes it.
 */
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The graffiti stroke a wall grind paints.</summary>
public sealed class BillboardDrawingConfig
{
    [Required, SerializeField] private TrailView _graffitiTemplate = null!;

    public BillboardDrawingConfig()
    {
    }

    public BillboardDrawingConfig(TrailView graffitiTemplate) => _graffitiTemplate = graffitiTemplate;

    public TrailView GraffitiTemplate => _graffitiTemplate;
}
