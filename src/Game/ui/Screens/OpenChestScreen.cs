using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the open-chest screen: a panel whose ok button pops it. Its own issue shows the chest and the
/// granted rewards.
/// </summary>
public sealed class OpenChestScreen : BaseScreen
{
    [SerializeField] private AnimationButton? _okButton;

    public AnimationButton? OkButton => _okButton;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_okButton?.onClick, Close);
    }

    private void Close() => Navigator?.Pop();
}
