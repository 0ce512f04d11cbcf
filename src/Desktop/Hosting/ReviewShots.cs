using TurfRun.Desktop.Rendering;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// Writes one PNG of each screen the game names for review once that screen has stood for its
/// moment, named by the screen and the window's size. A picture already in the folder is not taken
/// again, so runs with other seeds can fill in what one run missed.
/// </summary>
internal sealed class ReviewShots
{
    private readonly IReadOnlyList<(string Name, int Settle, Func<bool> Showing)> _moments;
    private readonly string _folder;
    private readonly int[] _stood;

    public ReviewShots(string folder, IReadOnlyList<(string Name, int Settle, Func<bool> Showing)> moments)
    {
        _folder = folder;
        _moments = moments;
        _stood = new int[moments.Count];
    }

    public bool Done { get; private set; }

    /// <summary>After the frame is drawn, before it is shown.</summary>
    public void FrameDrawn(int width, int height)
    {
        bool missing = false;
        for (int i = 0; i < _moments.Count; i++)
        {
            var (name, settle, showing) = _moments[i];
            string path = Path.Combine(_folder, $"{name}-{width}x{height}.png");
            if (File.Exists(path)) continue;
            missing = true;
            _stood[i] = showing() ? _stood[i] + 1 : 0;
            if (_stood[i] == settle) Screenshot.Save(path);
        }
        Done = !missing;
    }
}
