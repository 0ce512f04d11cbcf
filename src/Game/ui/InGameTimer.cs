using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Counts the round down once a second while it is playing, ends it when the time is used up, and
/// adds the seconds played to the stored total when the round ends.
/// </summary>
public sealed class InGameTimer : Component, IClientEventListener
{
    private const float LongRoundBest = 0.3f;
    // A stored best of 30 % reads back as 0.29999998 once scaled to a fraction; it still earns the long round.
    private const float FractionSlack = 1e-6f;
    private const int LongRoundSeconds = 120;
    private const float TickSeconds = 1f;
    // Frame times summed in floats land a hair short of a whole second.
    private const float TickSlack = 1e-4f;

    private int _startValue;
    public TextWidget? _timerWidget;
    private int _currentValue;
    public SceneObject? _textTimeisOut;

    protected override void Start()
    {
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.GetSurvialTime, this);
        _startValue = PrefsTool.GetBestValue() >= LongRoundBest - FractionSlack ? LongRoundSeconds : PrefsTool.TotalSurvialTime;
        _currentValue = _startValue;
        StartRoutine(Countdown());
    }

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.GetSurvialTime, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == ClientEventType.GetSurvialTime) PrefsTool.SetSurvivalTimee(_startValue - _currentValue);
    }

    private IEnumerator Countdown()
    {
        // The remainder is kept, so the seconds stay on the clock instead of slipping a frame at a time.
        float waited = 0f;
        while (true)
        {
            yield return null;
            waited += Time.DeltaTime;
            if (waited < TickSeconds - TickSlack) continue;
            waited -= TickSeconds;
            _timerWidget?.UpdateValue(_currentValue);
            if (_currentValue <= 0)
            {
                _textTimeisOut?.SetActive(true);
                GameManager.gm?.GameOver(true);
                yield break;
            }
            if (GameManager.gm?.IsPlaying == true) _currentValue--;
        }
    }
}
