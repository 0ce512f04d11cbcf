using System.Collections;
using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Sets the game's frame-rate target and, when its label is shown, displays the frame rate twice a second.</summary>
public sealed class FPS : Component
{
    private const float SampleSeconds = 0.5f;

    public TextLabel? display_Text;
    public int _targetFrameRate = 60;
    public int FrameRate;

    private readonly WaitSeconds _sample = Wait.RealSeconds(SampleSeconds);
    private int _shown = -1;

    protected override void Start()
    {
        if (display_Text is not null && display_Text.IsActiveAndEnabled) StartRoutine(Sample());
        // The window never turns vertical sync on, so the target alone paces the frames.
        Time.TargetFrameRate = _targetFrameRate;
    }

    private IEnumerator Sample()
    {
        while (true)
        {
            yield return _sample;
            float frame = Time.UnscaledDeltaTime;
            if (frame <= 0f) continue;
            FrameRate = (int)(1f / frame);
            if (FrameRate == _shown) continue;
            _shown = FrameRate;
            display_Text!.Text = "FPS: " + FrameRate.ToString(CultureInfo.InvariantCulture);
        }
    }
}
