/*
 * Passes the text of a finished edit to one action; a later SetListener replaces that action, and
 * without one the text is dropped.
 */
namespace Ostrel.Console;

public sealed class ElementInputController(ElementInputView template) : ElementBaseController<ElementInputView>(template)
{
    private Action<string>? _action;

    public ElementInputController SetListener(Action<string> action)
    {
        _action = action;
        return this;
    }

    protected override void OnInitialize() => View.AddListeners(OnEndEdit);

    private void OnEndEdit(string text) => _action?.Invoke(text);
}
