namespace Ostrel.Console;

public sealed class ElementSliderIntController(ElementSliderView template) : ElementBaseController<ElementSliderView>(template)
{
    private int _startValue;
    private Func<int>? _enableCall;
    private Action<int>? _action;

    public override LayoutType DefaultLayoutType => LayoutType.Line;

    public ElementSliderIntController SetMinMax(int min, int max)
    {
        View.SetMinMax(min, max);
        return this;
    }

    public ElementSliderIntController SetStartValue(int value)
    {
        _startValue = value;
        View.SetValue(value);
        return this;
    }

    public ElementSliderIntController SetListener(Action<int> action)
    {
        if (_action is null)
            View.AddListener(OnChanged);
        _action = action;
        return this;
    }

    public ElementSliderIntController SetEnableCall(Func<int>? enableCall)
    {
        _enableCall = enableCall;
        return this;
    }

    public override void ResetToDefault() => SetStartValue(_startValue);

    /// <summary>The value the action hears for a slider position: the nearest integer, halves to the even one.</summary>
    public static int ToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    protected override void OnInitialize() => View.SetIsWholeNumbers(true);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(_enableCall());
    }

    private void OnChanged(float value) => _action?.Invoke(ToInt(value));
}
