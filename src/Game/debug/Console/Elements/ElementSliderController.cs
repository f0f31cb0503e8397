/*
 * Binds the slider to float values, so both conversions return the number unchanged and fractions
 * are allowed.
 */
namespace Ostrel.Console;

public sealed class ElementSliderController(ElementSliderView template)
    : ElementSliderBaseController<ElementSliderController, float>(template)
{
    protected override bool IsWholeNumbers => false;

    protected override float ToSlider(float value) => value;

    protected override float FromSlider(float value) => value;
}
