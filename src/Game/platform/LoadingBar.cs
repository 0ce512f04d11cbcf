using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Fills its bar over the seconds of game time the start-up scene waits before loading the game.</summary>
public sealed class LoadingBar : Component
{
    public Image? Fill;
    public float Seconds = FirstIn.LoadDelay;
    private float _elapsed;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        if (Fill is not null) Fill.FillAmount = Seconds > 0f ? _elapsed / Seconds : 1f;
    }
}
