using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>The level briefing before a run; the screens issue brings its content and its play button.</summary>
public class BriefingScreen : BaseAnimatedScreen
{
    [SerializeField] private Transform? _startButtonTitle;

    /// <summary>The transform of the play button's title text.</summary>
    public Transform? StartButtonTitleTransform => _startButtonTitle;
}
