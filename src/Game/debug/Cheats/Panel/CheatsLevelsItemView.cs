/*
 * Keeps the state last given to one level row and paints it onto widgets that may be missing. The
 * setters for type, activation and current state store the value before touching the UI, so the
 * properties answer correctly even without widgets. SetActivation and SetCurrent(true, ...) both
 * colour the button's image, and SetCurrent and SetInteractable both switch the button, so the
 * later call decides what is seen.
 */
using Client.Common;
using Client.Game.Levels;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Cheats;

/// <summary>A row of the cheats panel's templates describing one level; a click does nothing.</summary>
public sealed class CheatsLevelsItemView : Component
{
    public const string CURRENT_TEXT = "Current";
    public const string FORWARD_TEXT = "Forward";

    [SerializeField] private Image? _background;
    [SerializeField] private Text? _title;
    [SerializeField] private Text? _id;
    [SerializeField] private Button? _button;
    [SerializeField] private Text? _buttonText;
    [SerializeField] private Image? _typeImage;
    [SerializeField] private Text? _typeText;
    [SerializeField] private Color _currentColor = Color.Green;
    /// <summary>
    /// A state without an entry here leaves the button's colour as it was.
    /// </summary>
    [SerializeField] private SerializedDictionary<bool, Color> _colorActivation = [];
    [SerializeField] private SerializedDictionary<LevelType, Color> _colorTypes = [];
    private LevelType _levelType;
    private bool _isActive;
    private bool _isCurrent;
    private int _index;

    public LevelType LevelType => _levelType;

    public bool IsActive => _isActive;

    public bool IsCurrent => _isCurrent;

    public int Index => _index;

    public void SetActivation(bool isActive)
    {
        _isActive = isActive;
        if (ButtonImage is { } image && _colorActivation.TryGetValue(isActive, out var color))
            image.Color = color;
    }

    public void SetType(LevelType type)
    {
        _levelType = type;
        if (_typeImage is not null && _colorTypes.TryGetValue(type, out var color))
            _typeImage.Color = color;
        if (_typeText is not null)
            _typeText.Value = type.ToString();
    }

    /// <summary>
    /// For a current level this disables the button, then overrides the activation colour; with
    /// isCurrent false, the colour and the id text stay untouched and levelName is ignored. To show
    /// the current colour, call it after SetActivation.
    /// </summary>
    public void SetCurrent(bool isCurrent, string levelName)
    {
        _isCurrent = isCurrent;
        if (_button is not null)
            _button.Interactable = !isCurrent;
        if (_buttonText is not null)
            _buttonText.Value = isCurrent ? CURRENT_TEXT : FORWARD_TEXT;
        if (isCurrent && ButtonImage is { } image)
            image.Color = _currentColor;
        if (isCurrent && _id is not null)
            _id.Value = levelName;
    }

    public void SetBackgroundColor(Color color)
    {
        if (_background is not null)
            _background.Color = color;
    }

    public void SetTitle(string title)
    {
        if (_title is not null)
            _title.Value = title;
    }

    public void SetIndex(int index) => _index = index;

    public void SetInteractable(bool interactable)
    {
        if (_button is not null)
            _button.Interactable = interactable;
    }

    /// <summary>
    /// Looked up on the button's own object at each use; null without a button, which makes callers
    /// skip colouring.
    /// </summary>
    private Image? ButtonImage => _button?.GetComponent<Image>();
}
