namespace Ostrel.Console;

public sealed class ElementSliderController(ElementSliderView template) : ElementBaseController<ElementSliderView>(template)
{
    private float _startValue;
    private Func<float>? _enableCall;
    private Action<float>? _action;

    public override LayoutType DefaultLayoutType => LayoutType.Line;

    public ElementSliderController SetMinMax(float min, float max)
    {
        View.SetMinMax(min, max);
        return this;
    }

    public ElementSliderController SetStartValue(float value)
    {
        _startValue = value;
        View.SetValue(value);
        return this;
    }

    public ElementSliderController SetListener(Action<float> action)
    {
        if (_action is null)
            View.AddListener(OnChanged);
        _action = action;
        return this;
    }

    public ElementSliderController SetEnableCall(Func<float>? enableCall)
    {
        _enableCall = enableCall;
        return this;
    }

    public override void ResetToDefault() => SetStartValue(_startValue);

    protected override void OnInitialize() => View.SetIsWholeNumbers(false);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(_enableCall());
    }

    private void OnChanged(float value) => _action?.Invoke(value);
}
