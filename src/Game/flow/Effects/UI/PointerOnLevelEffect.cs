using System.Numerics;
using Client.Game.Map;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Effects;

/// <summary>Points at the first playable level label of the map, or at the world origin when none is playable.</summary>
public class PointerOnLevelEffect : UIAnimationEffect
{
    [SerializeField] private RectTransform _pointer = null!;

    public override void Init(Container container, GameObject zoneObject)
    {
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
        PlaceOver(_pointer, container, target);
    }
}
