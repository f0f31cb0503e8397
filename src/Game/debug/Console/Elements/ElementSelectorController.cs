using Engine.Diagnostics;

namespace Ostrel.Console;

public sealed class ElementSelectorController(ElementSelectorView template) : ElementBaseController<ElementSelectorView>(template)
{
    private Func<string>? _prevFunc;
    private Func<string>? _nextFunc;
    private Func<string>? _enableCall;

    public ElementSelectorController SetStartValue(string value)
    {
        View.SetValue(value);
        return this;
    }

    public ElementSelectorController SetListener(Func<string> prevFunc, Func<string> nextFunc)
    {
        _prevFunc = prevFunc;
        _nextFunc = nextFunc;
        return this;
    }

    public ElementSelectorController SetEnableCall(Func<string>? enableCall)
    {
        _enableCall = enableCall;
        return this;
    }

    protected override void OnInitialize() => View.AddListeners(OnPrev, OnNext);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(_enableCall());
    }

    private void OnPrev() => Select(_prevFunc);

    private void OnNext() => Select(_nextFunc);

    private void Select(Func<string>? select)
    {
        if (select is null)
        {
            Log.Error($"Console selector '{View.Label}' has no previous or next function; the click is ignored.");
            return;
        }
        View.SetValue(select());
    }
}
