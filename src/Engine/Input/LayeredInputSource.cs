namespace Engine.Input;

/// <summary>
/// One source's input with a second laid over it, as a tool's script over the window's own: a key or the button is
/// held while either source holds it and goes down or up only when the pair does. The pointer is the overlay's while
/// the overlay's button is down or just went up, and the base's otherwise, so a scripted press lands where the script
/// says whatever the real mouse does. Typed text comes base first, scrolling adds up.
/// </summary>
public sealed class LayeredInputSource(IInputSource baseSource, IInputSource overlay) : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly InputState _base = new();
    private readonly InputState _overlay = new();

    public void Poll(InputState state)
    {
        _base.BeginFrame();
        baseSource.Poll(_base);
        _overlay.BeginFrame();
        overlay.Poll(_overlay);

        foreach (var key in Keys)
        {
            // A press and release between two polls still reads as down and up, as in a single source.
            if (_base.GetKeyDown(key) || _overlay.GetKeyDown(key))
                state.Press(key);
            if (_base.GetKey(key) || _overlay.GetKey(key))
                state.Press(key);
            else
                state.Release(key);
        }

        var overlayPointer = _overlay.PointerHeld || _overlay.PointerDown || _overlay.PointerUp;
        state.MovePointer(overlayPointer ? _overlay.PointerPosition : _base.PointerPosition);
        if (_base.PointerDown || _overlay.PointerDown)
            state.PressPointer();
        if (_base.PointerHeld || _overlay.PointerHeld)
            state.PressPointer();
        else
            state.ReleasePointer();

        Type(state, _base.TypedCharacters);
        Type(state, _overlay.TypedCharacters);
        state.Scroll(_base.ScrollDelta + _overlay.ScrollDelta);
        state.SetTouchCount(Math.Max(_base.TouchCount, _overlay.TouchCount));
    }

    private static void Type(InputState state, ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            state.TypeCharacter(character);
    }
}
