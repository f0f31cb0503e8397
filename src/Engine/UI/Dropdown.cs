/*
 * Keeps a list of option texts and a selected index, and builds its popup from plain UI objects
 * the first time it is shown. A click toggles the popup; a row's button calls Pick, which hides
 * the popup and assigns Value. Value changes pass through Set, which clamps, refreshes the caption
 * and then notifies. The popup is reused between openings, so SetOptions must destroy it when the
 * options change.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A choice among text options. A click opens a list of the options below the control; picking one sets
/// <see cref="Value"/>, shows it in the caption and closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public readonly UiEvent<int> OnValueChanged = new();

    [SerializeField] private List<string> _options = [];
    [SerializeField] private int _value;
    [SerializeField] private Text? _captionText;
    [SerializeField] private Color _listColor = new(0.15f, 0.15f, 0.15f);
    [SerializeField] private Color _itemTextColor = Color.White;
    /// <summary>
    /// Null until the first Show and again after DestroyList; otherwise kept, active only while
    /// open.
    /// </summary>
    private GameObject? _list;

    public IReadOnlyList<string> Options => _options;

    public Text? CaptionText
    {
        get => _captionText;
        set
        {
            _captionText = value;
            ShowCaption();
        }
    }

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list is not null && _list.ActiveSelf;

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        // The rows hold the old texts and indices, so the next Show has to build new ones.
        DestroyList();
        Set(_value, notify: false);
        // Set returns early when the index is unchanged, yet the text at that index may be new, so
        // the caption is refreshed here as well.
        ShowCaption();
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (_options.Count == 0)
            return;
        _list ??= BuildList();
        _list.SetActive(true);
    }

    public void Hide() => _list?.SetActive(false);

    protected internal override void OnEnable() => ShowCaption();

    protected internal override void OnDisable() => Hide();

    private void Set(int value, bool notify)
    {
        // With three options 7 becomes 2 and -1 becomes 0; with no options the index is 0.
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        // Picking the option already selected closes the list without raising OnValueChanged.
        if (_value == value)
            return;
        _value = value;
        ShowCaption();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowCaption()
    {
        if (_captionText is not null)
            _captionText.Value = _value < _options.Count ? _options[_value] : "";
    }

    private void Pick(int index)
    {
        Hide();
        Value = index;
    }

    private GameObject BuildList()
    {
        var rowHeight = RectTransform.Size.Y;
        var list = new GameObject("List", null);
        var listRect = list.AddComponent<RectTransform>();
        list.AddComponent<Image>().Color = _listColor;
        // Anchored along the control's bottom edge with its pivot at its own top, the list spans
        // the control's width and hangs below it.
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = new Vector2(1f, 0f);
        listRect.Pivot = new Vector2(0.5f, 1f);
        // Three options with a 40-unit row give a height of 120.
        listRect.SizeDelta = new Vector2(0f, rowHeight * _options.Count);
        for (var i = 0; i < _options.Count; i++)
            BuildItem(list.Transform, i, rowHeight);
        list.SetActive(false);
        list.Transform.SetParent(Transform, false);
        return list;
    }

    private void BuildItem(Transform list, int index, float rowHeight)
    {
        var item = new GameObject("Item " + index, null);
        item.Transform.SetParent(list, false);
        var rect = item.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, rowHeight);
        // Rows stack downwards from the list's top: with height 40 they sit at 0, -40 and -80.
        rect.AnchoredPosition = new Vector2(0f, -rowHeight * index);
        // Invisible, but still a raycast target, so the whole row takes the click.
        item.AddComponent<Image>().Color = Color.Clear;
        // index is this call's own parameter, so each row's listener keeps its own number.
        item.AddComponent<Button>().OnClick.AddListener(() => Pick(index));

        var label = new GameObject("Label", null);
        label.Transform.SetParent(item.Transform, false);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = _options[index];
        text.Color = _itemTextColor;
        // Leaves the pointer to the row's image behind the label.
        text.RaycastTarget = false;
        if (_captionText is not null)
        {
            text.Font = _captionText.Font;
            text.FontSize = _captionText.FontSize;
        }
    }

    private void DestroyList()
    {
        if (_list is null)
            return;
        Destroy(_list);
        _list = null;
    }
}
