using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

/// <summary>The on-screen half of a console control: its label, and events when it is enabled and destroyed.</summary>
public abstract class ElementBaseView : Component
{
    [SerializeField] private Text? _label;

    public event Action? EnableEvent;

    public event Action? DestroyEvent;

    public string Label => _label?.Value ?? "";

    public void SetLabel(string value)
    {
        if (_label is not null)
            _label.Value = value;
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnFinalize()
    {
    }

    protected override void Start() => OnInitialize();

    protected override void OnEnable() => EnableEvent?.Invoke();

    protected override void OnDestroy()
    {
        DestroyEvent?.Invoke();
        OnFinalize();
    }
}
