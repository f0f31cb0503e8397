using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input state built from press and release events. A press and a release in the same frame still read as down
/// and up in that frame, so quick taps are never lost between polls.
/// </summary>
public sealed class InputState : IInput
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>More characters than anyone types in one frame; a paste beyond it is cut.</summary>
    public const int MAX_TYPED_PER_FRAME = 64;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly char[] _typed = new char[MAX_TYPED_PER_FRAME];
    private int _typedCount;
    private int _touches;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public int TouchCount => Math.Max(_touches, PointerHeld ? 1 : 0);

    public float ScrollDelta { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _down[(int)key];

    public bool GetKeyUp(Key key) => _up[(int)key];

    /// <summary>Starts a frame: this frame's down and up events, typing and scrolling are cleared; held keys stay held.</summary>
    public void BeginFrame()
    {
        _typedCount = 0;
        Array.Clear(_down);
        Array.Clear(_up);
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
    }

    public void Press(Key key)
    {
        if (key == Key.None || _held[(int)key])
            return;
        _held[(int)key] = true;
        _down[(int)key] = true;
    }

    public void Release(Key key)
    {
        if (!_held[(int)key])
            return;
        _held[(int)key] = false;
        _up[(int)key] = true;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer()
    {
        if (PointerHeld)
            return;
        PointerHeld = true;
        PointerDown = true;
    }

    public void ReleasePointer()
    {
        if (!PointerHeld)
            return;
        PointerHeld = false;
        PointerUp = true;
    }

    /// <summary>Adds a typed character; control characters are editing keys, read with <see cref="GetKeyDown"/>.</summary>
    public void TypeCharacter(char character)
    {
        if (char.IsControl(character) || _typedCount == _typed.Length)
            return;
        _typed[_typedCount++] = character;
    }

    public void Scroll(float delta) => ScrollDelta += delta;

    /// <summary>Real touch points, for hosts with a touch screen.</summary>
    public void SetTouchCount(int touches) => _touches = Math.Max(touches, 0);
}
