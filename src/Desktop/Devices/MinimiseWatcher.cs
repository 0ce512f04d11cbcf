using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>
/// Tells the game it went to the background when the window is minimised, and that it came back
/// when the window is restored. Losing focus to another window is no trip to the background: a
/// resume advert at every switch of windows would drive players away.
/// </summary>
public sealed class MinimiseWatcher
{
    private bool? _minimised;

    public void Update() => Observe(Raylib.IsWindowMinimized());

    /// <summary>The first reading is only a baseline: a window may open minimised without having left.</summary>
    public void Observe(bool minimised)
    {
        if (_minimised is null) { _minimised = minimised; return; }
        if (minimised == _minimised) return;
        _minimised = minimised;
        Platform.ReportPause(minimised);
    }
}
