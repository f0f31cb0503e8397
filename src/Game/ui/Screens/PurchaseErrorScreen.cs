using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the purchase error screen: a message with a close button that pops it. Its own issue gives
/// it its look.
/// </summary>
public sealed class PurchaseErrorScreen : BaseScreenTween
{
    [SerializeField] private AnimationButton? _closeButton;

    public AnimationButton? CloseButton => _closeButton;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_closeButton?.onClick, Close);
    }

    private void Close() => Navigator?.Pop();
}
