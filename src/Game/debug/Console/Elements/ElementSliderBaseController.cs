/*
 * Adapts a float slider to a typed value: subclasses convert with ToSlider and FromSlider, while
 * the start value, listener and enable callback are kept here in typed form. Slider changes come
 * back through OnChanged; the enable callback works the other way and pushes the game's value into
 * the view.
 */
namespace Ostrel.Console;

/// <summary>A console slider read as <typeparamref name="TValue"/>; the view itself always holds a float.</summary>
public abstract class ElementSliderBaseController<TSelf, TValue>(ElementSliderView template) : ElementBaseController<ElementSliderView>(template)
    where TSelf : ElementSliderBaseController<TSelf, TValue>
{
    private TValue _startValue = default!;
    private Func<TValue>? _enableCall;
    private Action<TValue>? _action;

    public override LayoutType DefaultLayoutType => LayoutType.Line;

    /// <summary>Whether the view snaps to whole numbers; read while the base constructor runs.</summary>
    protected abstract bool IsWholeNumbers { get; }

    public TSelf SetMinMax(TValue min, TValue max)
    {
        View.SetMinMax(ToSlider(min), ToSlider(max));
        return (TSelf)this;
    }

    public TSelf SetStartValue(TValue value)
    {
        _startValue = value;
        View.SetValue(ToSlider(value));
        return (TSelf)this;
    }

    public TSelf SetListener(Action<TValue> action)
    {
        // The view is subscribed only while no action is set; later calls just swap the action, so
        // one change is not reported twice.
        if (_action is null)
            View.AddListener(OnChanged);
        _action = action;
        return (TSelf)this;
    }

    public TSelf SetEnableCall(Func<TValue>? enableCall)
    {
        _enableCall = enableCall;
        return (TSelf)this;
    }

    /// <summary>
    /// Returns the slider to the last start value given, or to default(TValue), such as 0, if none
    /// was.
    /// </summary>
    public override void ResetToDefault() => SetStartValue(_startValue);

    protected abstract float ToSlider(TValue value);

    protected abstract TValue FromSlider(float value);

    protected override void OnInitialize() => View.SetIsWholeNumbers(IsWholeNumbers);

    protected override void OnViewEnabled()
    {
        if (_enableCall is not null)
            View.SetValue(ToSlider(_enableCall()));
    }

    private void OnChanged(float value) => _action?.Invoke(FromSlider(value));
}
