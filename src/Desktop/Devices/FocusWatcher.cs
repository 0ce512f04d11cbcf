using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>
/// Tells the game it went to the background when the window loses focus, and back when it returns.
/// The first reading is only a baseline: a window that starts unfocused (no window manager, or the
/// player clicked elsewhere while it opened) has not been paused by anyone.
/// </summary>
internal sealed class FocusWatcher
{
    private bool? _focused;

    public void Update()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused is null) { _focused = focused; return; }
        if (focused == _focused) return;
        _focused = focused;
        Platform.ReportPause(!focused);
    }
}
