namespace Ostrel.Console;

public sealed class ElementSliderIntController(ElementSliderView template)
    : ElementSliderBaseController<ElementSliderIntController, int>(template)
{
    protected override bool IsWholeNumbers => true;

    /// <summary>The value the action hears for a slider position: the nearest integer, halves to the even one.</summary>
    public static int ToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    protected override float ToSlider(int value) => value;

    protected override int FromSlider(float value) => ToInt(value);
}
