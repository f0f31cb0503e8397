using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>Tells the player a purchase failed; its one button closes it.</summary>
public sealed class PurchaseErrorScreen : BaseAnimatedScreen
{
    [SerializeField] private AnimationButton? _closeButton;

    public AnimationButton? CloseButton => _closeButton;

    protected override void OnEnable() => _closeButton?.onClick.AddListener(Close);

    protected override void OnDisable() => _closeButton?.onClick.RemoveListener(Close);

    private void Close() => Navigator?.Pop();
}
