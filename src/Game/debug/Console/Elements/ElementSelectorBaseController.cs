using Engine.Diagnostics;

namespace Ostrel.Console;

/// <summary>A console selector: a value between a previous and a next button, each asking the game for the new value.</summary>
public abstract class ElementSelectorBaseController<TSelf, TSelect>(ElementSelectorView template) : ElementBaseController<ElementSelectorView>(template)
    where TSelf : ElementSelectorBaseController<TSelf, TSelect>
    where TSelect : Delegate
{
    private TSelect? _prevFunc;
    private TSelect? _nextFunc;
    private Func<string>? _enableCall;

    public TSelf SetStartValue(string value)
    {
        View.SetValue(value);
        return (TSelf)this;
    }

    public TSelf SetListener(TSelect prevFunc, TSelect nextFunc)
    {
        _prevFunc = prevFunc;
        _nextFunc = nextFunc;
        return (TSelf)this;
    }

    public TSelf SetEnableCall(Func<string>? enableCall)
    {
        _enableCall = enableCall;
        return (TSelf)this;
    }

    protected override void OnInitialize() => View.AddListeners(OnPrev, OnNext);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(_enableCall());
    }

    /// <summary>Asks the game for the value a click chose and shows it.</summary>
    protected abstract void Select(TSelect select);

    private void OnPrev() => SelectWith(_prevFunc);

    private void OnNext() => SelectWith(_nextFunc);

    private void SelectWith(TSelect? select)
    {
        if (select is null)
        {
            Log.Error($"Console selector '{View.Label}' has no previous or next function; the click is ignored.");
            return;
        }
        Select(select);
    }
}
