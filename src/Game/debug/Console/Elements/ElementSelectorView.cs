/*
 * Shows a value text between a previous and a next button; the controller supplies the click
 * handlers and writes the value.
 */
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

public sealed class ElementSelectorView : ElementBaseView
{
    [SerializeField] private Button? _prevBtn;
    [SerializeField] private Button? _nextBtn;
    [SerializeField] private Text? _valueTxt;

    public Button PrevButton => _prevBtn!;

    public Button NextButton => _nextBtn!;

    public string Value => _valueTxt?.Value ?? "";

    public void AddListeners(Action prev, Action next)
    {
        PrevButton.OnClick.AddListener(prev);
        NextButton.OnClick.AddListener(next);
    }

    /// <summary>
    /// Without a value text this does nothing, and Value then reads as an empty string.
    /// </summary>
    public void SetValue(string value)
    {
        if (_valueTxt is not null)
            _valueTxt.Value = value;
    }

    public void SetInteractable(bool interactable)
    {
        PrevButton.Interactable = interactable;
        NextButton.Interactable = interactable;
    }

    /// <summary>
    /// Goes through the nullable fields, not the properties, so a view with an unassigned button
    /// can still be destroyed.
    /// </summary>
    protected override void OnFinalize()
    {
        _prevBtn?.OnClick.RemoveAllListeners();
        _nextBtn?.OnClick.RemoveAllListeners();
    }
}
