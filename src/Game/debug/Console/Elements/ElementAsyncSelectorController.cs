using Engine.Async;
using Engine.Diagnostics;

namespace Ostrel.Console;

/// <summary>A selector whose choices take time: both buttons are off and the value reads "Load" until the choice arrives.</summary>
public sealed class ElementAsyncSelectorController(ElementSelectorView template) : ElementBaseController<ElementSelectorView>(template)
{
    public const string LOADING_TEXT = "Load";

    private Func<Task<string>>? _prevFunc;
    private Func<Task<string>>? _nextFunc;
    private Func<string>? _enableCall;

    public ElementAsyncSelectorController SetStartValue(string value)
    {
        View.SetValue(value);
        return this;
    }

    public ElementAsyncSelectorController SetListener(Func<Task<string>> prevFunc, Func<Task<string>> nextFunc)
    {
        _prevFunc = prevFunc;
        _nextFunc = nextFunc;
        return this;
    }

    public ElementAsyncSelectorController SetEnableCall(Func<string>? enableCall)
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

    private void OnPrev() => Select(_prevFunc).Forget(View);

    private void OnNext() => Select(_nextFunc).Forget(View);

    private async Task Select(Func<Task<string>>? select)
    {
        if (select is null)
        {
            Log.Error($"Console selector '{View.Label}' has no previous or next function; the click is ignored.");
            return;
        }
        var previous = View.Value;
        View.SetInteractable(false);
        View.SetValue(LOADING_TEXT);
        try
        {
            View.SetValue(await select());
        }
        // Whatever the game's function fails with, the selector must come back usable.
        catch (Exception exception)
        {
            Log.Error($"Console selector '{View.Label}' could not load its value: {exception.Message}");
            View.SetValue(previous);
        }
        finally
        {
            View.SetInteractable(true);
        }
    }
}
