/*
 * Exposes a button and forwards click listeners to it; OnFinalize removes them when the view is
 * destroyed.
 */
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

public sealed class ElementButtonView : ElementBaseView
{
    [SerializeField] private Button? _button;

    public Button Button => _button!;

    public void AddListeners(Action click) => Button.OnClick.AddListener(click);

    protected override void OnFinalize() => _button?.OnClick.RemoveAllListeners();
}
