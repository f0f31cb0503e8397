/*
 * Maps a horizontal pointer position to a number in a range and shows that number through the
 * anchors of two optional rectangles. Presses and drags become a fraction of the slider's width,
 * which NormalizedValue converts to a value. Value changes from input, code or a new limit all
 * pass through Set, which clamps, rounds, redraws and then notifies. Changing a limit or
 * WholeNumbers can therefore change the value and raise the event.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A value in a range, set by pressing or dragging along the slider from left (minimum) to right (maximum).
/// The fill rectangle is stretched up to the value and the handle anchored at it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    public readonly UiEvent<float> OnValueChanged = new();

    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;
    [SerializeField] private RectTransform? _fillRect;
    [SerializeField] private RectTransform? _handleRect;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData data) => FollowPointer(data.Position);

    public void OnDrag(PointerEventData data) => FollowPointer(data.Position);

    protected internal override void OnEnable() => ShowValue();

    private void FollowPointer(Vector2 position)
    {
        if (!IsInteractable)
            return;
        var rect = RectTransform.WorldRect;
        // With the left edge at 200 and a width of 400, a pointer at 300 gives 0.25, which is 2.5
        // in a range of 0 to 10. Positions past either end clamp to that end.
        if (rect.Width > 0f)
            NormalizedValue = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are ordered first;
        // a reversed range is allowed.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        // MathF.Round sends halves to the even neighbor, so 2.5 becomes 2.
        if (_wholeNumbers)
            value = MathF.Round(value);
        if (_value == value)
        {
            // The range may have changed although the value did not: 5 moves from 0.5 to 0.25 when
            // the maximum goes from 10 to 20.
            ShowValue();
            return;
        }
        _value = value;
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        // Only anchors are written, so the rectangles keep their own size delta and offset.
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = Vector2.Zero;
            _fillRect.AnchorMax = new Vector2(t, 1f);
        }
        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = new Vector2(t, 0f);
            _handleRect.AnchorMax = new Vector2(t, 1f);
        }
    }
}
