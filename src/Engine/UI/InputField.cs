/*
 * Edits a single string through keyboard callbacks. A click asks UiSystem for focus; OnCharacter
 * then appends and OnKey deletes or ends the edit. Text changes go through Set, which applies the
 * limit, updates the display and notifies. OnKey and OnDisable end an edit by asking UiSystem to
 * focus nothing, and OnFocusLost is where IsFocused clears and OnEndEdit fires.
 */
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click gives it the keyboard; typing changes its text (reported on every change), and
/// submitting, cancelling or pressing elsewhere ends the edit (reported once with the final text).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IKeyboardFocusable
{
    public readonly UiEvent<string> OnValueChanged = new();
    public readonly UiEvent<string> OnEndEdit = new();

    private const char MASK = '\u2022';

    [SerializeField] private string _text = "";
    [SerializeField] private Text? _textComponent;
    [SerializeField] private GameObject? _placeholder;
    [SerializeField] private int _characterLimit;
    [SerializeField] private bool _masked;
    /// <summary>
    /// The first half of a surrogate pair waiting for its second; '\0' when none waits.
    /// </summary>
    private char _pendingHighSurrogate;

    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    public GameObject? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The most characters the field takes; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        // A new limit leaves the present text alone and applies from the next change.
        set => _characterLimit = Math.Max(0, value);
    }

    /// <summary>Shows a dot for every character, for secrets typed in view of others.</summary>
    public bool Masked
    {
        get => _masked;
        set
        {
            _masked = value;
            ShowText();
        }
    }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable || Runtime is not { } runtime)
            return;
        IsFocused = true;
        UiSystem.For(runtime).Focus(this);
    }

    public void OnCharacter(char character)
    {
        // Backspace and the like are handled in OnKey, not as text.
        if (char.IsControl(character))
            return;
        // A character beyond the basic plane arrives as two halves; the text takes both or neither, never half.
        var high = _pendingHighSurrogate;
        // Cleared before the branches, so a first half followed by anything but its second half is
        // dropped.
        _pendingHighSurrogate = '\0';
        if (char.IsHighSurrogate(character))
            _pendingHighSurrogate = character;
        else if (char.IsLowSurrogate(character))
        {
            if (high != '\0')
                Append([high, character]);
        }
        else
            Append([character]);
    }

    public void OnKey(UiKey key)
    {
        if (key == UiKey.Backspace)
        {
            if (_text.Length > 0)
                Set(_text[..^LastCharacterLength(_text)], notify: true);
            return;
        }
        // Any key other than Backspace ends the edit.
        if (Runtime is { } runtime)
            UiSystem.For(runtime).Focus(null);
    }

    public void OnFocusLost()
    {
        // This guard keeps OnEndEdit to one call per edit.
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnEnable() => ShowText();

    protected internal override void OnDisable()
    {
        if (IsFocused && Runtime is { } runtime)
            UiSystem.For(runtime).Focus(null);
    }

    private void Append(ReadOnlySpan<char> typed)
    {
        // Typing that does not fit is refused whole: with limit 5 and length 4, a two-char pair is
        // not added.
        if (_characterLimit > 0 && _text.Length + typed.Length > _characterLimit)
            return;
        Set(string.Concat(_text, typed), notify: true);
    }

    private void Set(string value, bool notify)
    {
        // Assigned text is cut instead, without splitting a pair: at limit 3, two letters plus a
        // pair are cut to the two letters.
        if (_characterLimit > 0 && value.Length > _characterLimit)
            value = value[..(char.IsHighSurrogate(value[_characterLimit - 1]) ? _characterLimit - 1 : _characterLimit)];
        if (_text == value)
            return;
        // Stored and shown before the event, so listeners that read Text see the new value.
        _text = value;
        ShowText();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    /// <summary>
    /// Returns 2 for a surrogate pair at the end, so one Backspace removes both halves.
    /// </summary>
    private static int LastCharacterLength(string text) =>
        text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;

    private void ShowText()
    {
        if (_textComponent is not null)
            _textComponent.Value = _masked ? new string(MASK, _text.Length) : _text;
        // The placeholder depends only on the text being empty, not on focus.
        _placeholder?.SetActive(_text.Length == 0);
    }
}
