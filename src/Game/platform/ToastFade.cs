using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Holds the toast for a moment, fades it out and hides it; a new message starts it over.</summary>
public sealed class ToastFade : Component
{
    public CanvasGroup? Group;
    public float HoldSeconds = 1.6f;
    public float FadeSeconds = 0.4f;

    private float _shownFor;

    /// <summary>Seconds the current message has been on show.</summary>
    public float ShownFor => _shownFor;

    public void Restart()
    {
        _shownFor = 0f;
        if (Group is not null) Group.Alpha = 1f;
    }

    protected override void OnEnable() => Restart();

    // Real time: a toast over a paused game still goes away.
    protected override void Update()
    {
        _shownFor += Time.UnscaledDeltaTime;
        float fade = (_shownFor - HoldSeconds) / FadeSeconds;
        if (Group is not null) Group.Alpha = Math.Clamp(1f - fade, 0f, 1f);
        if (fade >= 1f) GameObject.SetActive(false);
    }
}
