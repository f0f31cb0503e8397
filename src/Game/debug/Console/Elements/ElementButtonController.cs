/*
 * Connects a button view's click to one replaceable action; OnClick looks the action up at click
 * time, and without one a click does nothing.
 */
namespace Ostrel.Console;

public sealed class ElementButtonController(ElementButtonView template) : ElementBaseController<ElementButtonView>(template)
{
    private Action? _action;

    public ElementButtonController SetListener(Action action)
    {
        _action = action;
        return this;
    }

    protected override void OnInitialize() => View.AddListeners(OnClick);

    private void OnClick() => _action?.Invoke();
}
