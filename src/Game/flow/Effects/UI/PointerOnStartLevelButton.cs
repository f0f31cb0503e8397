using System.Numerics;
using Client.UI.Navigation;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Effects;

/// <summary>Points at the briefing screen's play button; with another screen on top the pointer stays where it was placed.</summary>
public class PointerOnStartLevelButton : UIAnimationEffect
{
    [SerializeField] private RectTransform _pointer = null!;
    [SerializeField] private Vector3 _offset;

    public override void Init(Container container, GameObject zoneObject)
    {
        var navigator = container.Resolve<INavigator>();
        if (navigator.Current?.screen is BriefingScreen { StartButtonTitleTransform: { } title }
            && title.GameObject.GetComponent<RectTransform>() is { } rect)
            PlaceOver(_pointer, rect.WorldRect.Center, new Vector2(_offset.X, _offset.Y));
    }
}
