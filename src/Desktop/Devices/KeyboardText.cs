using System.Text;
using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>
/// The text a player types: characters as the keyboard and the system's input method give them,
/// Ctrl+V (or ⌘V) pasting the clipboard, Enter, and the erase key with its repeats.
/// </summary>
internal static class KeyboardText
{
    private static readonly StringBuilder Typed = new();
    // A quick chord can put its Ctrl (or ⌘) in one frame and its V, with the Ctrl already let go,
    // in the next: a chord key held or pressed in a frame still counts for the frame after it.
    private static bool _chordLeftOver;

    public static void Read(ref InputSnapshot snapshot)
    {
        for (int code = Raylib.GetCharPressed(); code > 0; code = Raylib.GetCharPressed())
            if (code <= 0x10FFFF && !(code is >= 0xD800 and <= 0xDFFF)) Typed.Append(char.ConvertFromUtf32(code));
        // The queue of pressed keys keeps a press shorter than a frame, a quick Ctrl+V chord too;
        // Enter travels as a typed line break.
        bool held = ChordKeyHeld();
        bool chord = held || _chordLeftOver;
        bool chordPressed = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (IsChordKey(key)) chord = chordPressed = true;
            else if (key == KeyboardKey.V && chord) Typed.Append(Raylib.GetClipboardText_() ?? "");
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) Typed.Append('\n');
            else if (key == KeyboardKey.Backspace) snapshot.Backspaces++;
        }
        _chordLeftOver = chordPressed || held;
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) snapshot.Backspaces++;
        if (Typed.Length == 0) return;
        snapshot.TypedText = Typed.ToString();
        Typed.Clear();
    }

    private static bool IsChordKey(KeyboardKey key) =>
        key is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper;

    private static bool ChordKeyHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
}
