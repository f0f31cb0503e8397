using System.Numerics;
using Client.Game.Map;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.Game.Effects;

/// <summary>Points at the first playable level label of the map, or at the world origin when none is playable.</summary>
public class PointerOnLevelEffect : UIAnimationEffect
{
    [SerializeField] private RectTransform _pointer = null!;

    public override void Init(Container container, GameObject zoneObject)
    {
        var camera = container.Resolve<RenderCamera>();
        var mapService = container.Resolve<IMapService>();
        var target = Vector3.Zero;
        foreach (var label in mapService.LevelLabels)
        {
            if (label.Available)
            {
                target = label.Position;
                break;
            }
        }
        var point = camera.WorldToScreenPoint(target, RenderWorld.Of(container.Runtime).ViewportSize);
        _pointer.AnchoredPosition = new Vector2(point.X, point.Y);
    }
}
