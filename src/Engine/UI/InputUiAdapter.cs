using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI's pointer and keyboard read from the engine's input model: the mouse (or first finger) as the pointer,
/// this frame's typed characters, and Backspace, Enter and Escape as editing keys. <see cref="BeginFrame"/> rewinds
/// it once per frame, after the input has been polled.
/// </summary>
public sealed class InputUiAdapter(IInput input) : IUiPointer, IUiKeyboard
{
    private static readonly (Key Key, UiKey UiKey)[] EditingKeys =
        [(Key.Backspace, UiKey.Backspace), (Key.Enter, UiKey.Submit), (Key.Escape, UiKey.Cancel)];

    private int _nextChar;
    private int _nextKey;

    public Vector2 Position => input.PointerPosition;

    /// <summary>A press and release within one frame still reads as held for that frame, so quick taps reach the UI.</summary>
    public bool IsPrimaryHeld => input.PointerHeld || input.PointerDown;

    public int TouchCount => input.TouchCount;

    public void BeginFrame()
    {
        _nextChar = 0;
        _nextKey = 0;
    }

    public bool TryReadChar(out char character)
    {
        var typed = input.TypedCharacters;
        if (_nextChar < typed.Length)
        {
            character = typed[_nextChar++];
            return true;
        }
        character = default;
        return false;
    }

    public bool TryReadKey(out UiKey key)
    {
        while (_nextKey < EditingKeys.Length)
        {
            var (inputKey, uiKey) = EditingKeys[_nextKey++];
            if (input.GetKeyDown(inputKey))
            {
                key = uiKey;
                return true;
            }
        }
        key = default;
        return false;
    }
}
