using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input for tests and replays: each call queues an event that the next frame's poll delivers, so a test presses,
/// steps a frame and asserts.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Kind
    {
        Press,
        Release,
        MovePointer,
        PressPointer,
        ReleasePointer,
        Scroll,
        Type,
        Touches,
    }

    private readonly record struct Event(Kind Kind, Key Key = Key.None, Vector2 Value = default, char Character = default);

    private List<Event> _nextPoll = [];
    private List<Event> _pollAfter = [];

    public void Press(Key key) => _nextPoll.Add(new Event(Kind.Press, key));

    public void Release(Key key) => _nextPoll.Add(new Event(Kind.Release, key));

    /// <summary>Down in the next frame, up in the frame after.</summary>
    public void Tap(Key key)
    {
        Press(key);
        _pollAfter.Add(new Event(Kind.Release, key));
    }

    public void MovePointer(Vector2 position) => _nextPoll.Add(new Event(Kind.MovePointer, Value: position));

    public void PressPointer(Vector2 position)
    {
        MovePointer(position);
        _nextPoll.Add(new Event(Kind.PressPointer));
    }

    public void ReleasePointer() => _nextPoll.Add(new Event(Kind.ReleasePointer));

    public void Scroll(float delta) => _nextPoll.Add(new Event(Kind.Scroll, Value: new Vector2(delta, 0f)));

    /// <summary>Fingers on a touch screen from the next frame on, to try multi-touch rules; 0 leaves only the mouse.</summary>
    public void SetTouchCount(int touches) => _nextPoll.Add(new Event(Kind.Touches, Value: new Vector2(touches, 0f)));

    /// <summary>Types the text in the next frame, as a keyboard would between two polls.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            _nextPoll.Add(new Event(Kind.Type, Character: character));
    }

    public void Poll(InputState state)
    {
        foreach (var e in _nextPoll)
            Apply(state, e);
        _nextPoll.Clear();
        (_nextPoll, _pollAfter) = (_pollAfter, _nextPoll);
    }

    private static void Apply(InputState state, Event e)
    {
        switch (e.Kind)
        {
            case Kind.Press:
                state.Press(e.Key);
                break;
            case Kind.Release:
                state.Release(e.Key);
                break;
            case Kind.MovePointer:
                state.MovePointer(e.Value);
                break;
            case Kind.PressPointer:
                state.PressPointer();
                break;
            case Kind.ReleasePointer:
                state.ReleasePointer();
                break;
            case Kind.Scroll:
                state.Scroll(e.Value.X);
                break;
            case Kind.Type:
                state.TypeCharacter(e.Character);
                break;
            case Kind.Touches:
                state.SetTouchCount((int)e.Value.X);
                break;
        }
    }
}
