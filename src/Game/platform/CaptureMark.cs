using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The start-up screen's mark: a small grid of ground tiles that a runner's colour claims one by
/// one along a loop, each claimed tile popping up, then starts over, as a round of the game does.
/// </summary>
public sealed class CaptureMark : Component
{
    private const float StepSeconds = 0.16f;
    private const float PopSeconds = 0.22f;
    private const float HoldSteps = 4f;

    /// <summary>The tiles in the order they are claimed.</summary>
    public Image[] Tiles = [];
    public Color Ground = UiKit.Track;
    public Color[] Owners = [Palette.Player];
    private float _clock;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        _clock += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (Tiles.Length == 0 || Owners.Length == 0) return;
        float cycleSteps = Tiles.Length + HoldSteps;
        float cycles = _clock / StepSeconds / cycleSteps;
        int cycle = (int)cycles;
        float step = (cycles - cycle) * cycleSteps;
        var owner = Owners[cycle % Owners.Length];
        for (int i = 0; i < Tiles.Length; i++)
        {
            float since = (step - i) * StepSeconds;
            bool claimed = since >= 0f;
            Tiles[i].Color = claimed ? owner : Ground;
            // A claimed tile jumps a little above its size and settles.
            float pop = claimed && since < PopSeconds ? MathF.Sin(since / PopSeconds * MathF.PI) * 0.18f : 0f;
            Tiles[i].Transform.LocalScale = new Vector3(1f + pop, 1f + pop, 1f);
        }
    }
}
