/*
 * Counts frame time down in Update and, at each expiry, writes the next variant to the text,
 * wrapping at the end. Nothing advances without a text field.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>Cycles a text through its variants, <see cref="StepDelay"/> seconds each (growing dots and the like).</summary>
public sealed class TextAnimationComponent : Component, IUpdate
{
    [SerializeField] private Text? _textField;
    [SerializeField] private float _stepDelay = 0.3f;
    [SerializeField] private string[] _textVariants = [];
    private float _timer;
    /// <summary>
    /// Starts one before the first index, so the first step shows variant 0.
    /// </summary>
    private int _id = -1;
    private bool _warnedEmpty;

    public Text? TextField
    {
        get => _textField;
        set => _textField = value;
    }

    public float StepDelay
    {
        get => _stepDelay;
        set => _stepDelay = value;
    }

    public string[] TextVariants
    {
        get => _textVariants;
        set => _textVariants = value;
    }

    public void Update()
    {
        if (_textField is null)
            return;
        _timer -= Runtime!.Time.DeltaTime;
        if (_timer > 0f)
            return;
        // Also keeps the modulo below from dividing by zero. The timer stays expired, so variants
        // assigned later show on the next update.
        if (_textVariants.Length == 0)
        {
            WarnEmpty();
            return;
        }
        _timer = _stepDelay;
        // Three variants run 0, 1, 2, 0.
        _id = (_id + 1) % _textVariants.Length;
        _textField.Value = _textVariants[_id];
    }

    private void WarnEmpty()
    {
        if (_warnedEmpty)
            return;
        _warnedEmpty = true;
        Log.Warning($"Text animation '{Name}' has no variants to show.", this);
    }
}
