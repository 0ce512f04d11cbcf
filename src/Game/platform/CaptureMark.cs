using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The start-up screen's mark: a small grid of ground tiles that a runner claims one by one along
/// a loop, each claimed tile popping up, then starts over in the next runner's colour, as a round
/// of the game does. The runner, a white disc ringed in its colour, runs from tile to tile.
/// </summary>
public sealed class CaptureMark : Component
{
    private const float StepSeconds = 0.16f;
    private const float PopSeconds = 0.22f;
    private const float HoldSteps = 4f;

    /// <summary>The tiles in the order they are claimed.</summary>
    public Image[] Tiles = [];
    /// <summary>A disc in the runner's colour (a darker shade, so it stands out on its own ground).</summary>
    public Image? Runner;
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
        ShowRunner(step, owner);
    }

    private void ShowRunner(float step, Color owner)
    {
        if (Runner is null || Runner.RectTransform is not { } runner) return;
        float along = Math.Clamp(step, 0f, Tiles.Length - 1);
        int from = (int)along;
        int to = Math.Min(from + 1, Tiles.Length - 1);
        var a = ((RectTransform)Tiles[from].Transform).AnchoredPosition;
        var b = ((RectTransform)Tiles[to].Transform).AnchoredPosition;
        runner.AnchoredPosition = Vector2.Lerp(a, b, along - from);
        Runner.Color = owner.Scaled(0.7f);
    }
}
