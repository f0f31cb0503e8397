/*
 * Copies the window's keyboard, typed text, mouse and touch count into an InputState on each Poll.
 * Two static tables, built once when the type is initialised, drive the keyboard part: a list of
 * engine and Raylib key pairs, walked to see which keys are held, and an array derived from it
 * that turns a queued Raylib key code into an engine key. Poll drains the press and character
 * queues until they return zero.
 */
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Reads the window's keyboard and mouse; the mouse stands in for one finger.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, and this one reads Keys.
    /// </summary>
    private static readonly Key[] KeysByRaylibKey = BuildReverseTable();

    public void Poll(InputState state)
    {
        // Presses come from Raylib's queue first, so a key pressed and released between two frames still counts.
        for (var pressed = Raylib_cs.Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib_cs.Raylib.GetKeyPressed())
        {
            // The cast turns a negative code into a huge one, so a single comparison checks both
            // ends.
            if ((uint)pressed < (uint)KeysByRaylibKey.Length)
                state.Press(KeysByRaylibKey[pressed]);
        }
        // Runs after the queue, so a key tapped and already up gets Press, then Release, within
        // one poll.
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib_cs.Raylib.IsKeyDown(raylibKey))
                state.Press(key);
            else
                state.Release(key);
        }

        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
                continue;
            // A code point above U+FFFF fills both chars: U+1F600 is typed as 0xD83D, then 0xDE00.
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++)
                state.TypeCharacter(utf16[i]);
        }

        state.MovePointer(Raylib_cs.Raylib.GetMousePosition());
        if (Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left))
            state.PressPointer();
        else
            state.ReleasePointer();
        state.Scroll(Raylib_cs.Raylib.GetMouseWheelMove());
        state.SetTouchCount(Raylib_cs.Raylib.GetTouchPointCount());
    }

    private static Key[] BuildReverseTable()
    {
        var highest = 0;
        foreach (var (_, raylibKey) in Keys)
            highest = Math.Max(highest, (int)raylibKey);
        // Indexed by Raylib code, hence the extra slot; codes without a pair keep Key's zero
        // value.
        var reverse = new Key[highest + 1];
        foreach (var (key, raylibKey) in Keys)
            reverse[(int)raylibKey] = key;
        return reverse;
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // The offsets need both enums to number these runs consecutively.
        for (var i = 0; i < 26; i++)
            table.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            table.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        table.AddRange(
        [
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.BackQuote, KeyboardKey.Grave),
        ]);
        // The 26 + 10 + 12 + 14 = 62 pairs must equal Key's member count less one, so a new Key
        // without a pair fails at type initialisation.
        if (table.Count != Enum.GetValues<Key>().Length - 1)
            throw new InvalidOperationException($"The window maps {table.Count} keys but the engine names {Enum.GetValues<Key>().Length - 1}.");
        return [.. table];
    }
}
