using Engine.Async;
using Engine.Diagnostics;

namespace Ostrel.Console;

/// <summary>A selector whose choices take time: both buttons are off and the value reads "Load" until the choice arrives.</summary>
public sealed class ElementAsyncSelectorController(ElementSelectorView template)
    : ElementSelectorBaseController<ElementAsyncSelectorController, Func<Task<string>>>(template)
{
    public const string LOADING_TEXT = "Load";

    protected override void Select(Func<Task<string>> select) => Load(select).Forget(View);

    private async Task Load(Func<Task<string>> select)
    {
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
