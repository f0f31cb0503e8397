/*
 * Wraps an input field and hands its end-of-edit text to listeners, which are dropped when the
 * base view's OnDestroy runs OnFinalize.
 */
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

public sealed class ElementInputView : ElementBaseView
{
    [SerializeField] private InputField? _inputField;

    public InputField InputField => _inputField!;

    public void AddListeners(Action<string> endEdit) => InputField.OnEndEdit.AddListener(endEdit);

    protected override void OnFinalize() => _inputField?.OnEndEdit.RemoveAllListeners();
}
