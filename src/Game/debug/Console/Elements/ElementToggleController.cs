/*
 * Drives an on/off toggle, with a start value for resets and an optional callback that reloads the
 * state on enabling.
 */
namespace Ostrel.Console;

public sealed class ElementToggleController(ElementToggleView template) : ElementBaseController<ElementToggleView>(template)
{
    private bool _startValue;
    private Func<bool>? _enableCall;

    public ElementToggleController SetStartValue(bool value)
    {
        _startValue = value;
        View.SetValue(value);
        return this;
    }

    public ElementToggleController SetListener(Action<bool> listener)
    {
        // Listeners add up: each call attaches one more, unlike the button's SetListener, which
        // replaces its action.
        View.AddListener(listener);
        return this;
    }

    public ElementToggleController SetEnableCall(Func<bool>? enableCall)
    {
        _enableCall = enableCall;
        return this;
    }

    /// <summary>
    /// A reset that flips the toggle is also reported to its listeners.
    /// </summary>
    public override void ResetToDefault() => View.SetValue(_startValue);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(_enableCall());
    }
}
