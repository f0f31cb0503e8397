/*
 * Shows a line of text that is recomputed from an optional callback when OnViewEnabled runs; with
 * no callback the label keeps the text it had.
 */
namespace Ostrel.Console;

public sealed class ElementLabelController(ElementLabelView template) : ElementBaseController<ElementLabelView>(template)
{
    private Func<string>? _enableCall;

    public override LayoutType DefaultLayoutType => LayoutType.Line;

    public ElementLabelController SetEnableCall(Func<string>? enableCall)
    {
        _enableCall = enableCall;
        return this;
    }

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetLabel(_enableCall());
    }
}
