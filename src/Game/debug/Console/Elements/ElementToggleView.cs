using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

public sealed class ElementToggleView : ElementBaseView
{
    [SerializeField] private Toggle? _toggle;

    public Toggle Toggle => _toggle!;

    public void AddListener(Action<bool> change) => Toggle.OnValueChanged.AddListener(change);

    /// <summary>Sets the toggle; a change is reported to its listeners.</summary>
    public void SetValue(bool value) => Toggle.IsOn = value;

    protected override void OnFinalize() => _toggle?.OnValueChanged.RemoveAllListeners();
}
