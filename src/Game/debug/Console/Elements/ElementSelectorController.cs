/*
 * Handles selectors whose previous and next functions return the new text at once, without
 * waiting.
 */
namespace Ostrel.Console;

public sealed class ElementSelectorController(ElementSelectorView template)
    : ElementSelectorBaseController<ElementSelectorController, Func<string>>(template)
{
    protected override void Select(Func<string> select) => View.SetValue(select());
}
