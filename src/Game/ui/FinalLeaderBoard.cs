using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The board shown once the time is up: every character still on the board with its share, grown
/// onto the screen, with the next button a little later.
/// </summary>
public sealed class FinalLeaderBoard : Component
{
    private const float GrowSeconds = 1f;
    private const float StartScale = 0.1f;
    private const float NextButtonDelay = 2f;

    public FinalLeaderBoardItem[] _items = [];
    public SceneObject? _leaderBoard;
    public SceneObject? _leaderBoardLayout;
    public SceneObject? _buttonNext;

    protected override void Start()
    {
        foreach (var item in _items) item.GameObject.SetActive(false);
        _leaderBoard?.SetActive(false);
    }

    /// <summary>Shows the board after <paramref name="delay"/> seconds of real time.</summary>
    public void ShowLeaderBoardWithDelay(float delay) => Tweens.DelayedCall(delay, ShowIfAlive, realTime: true);

    public void ShowLeaderBoard()
    {
        _leaderBoard?.SetActive(true);
        _leaderBoardLayout?.Transform.LocalScale = new Vector3(StartScale);

        var scores = LeaderBoard.Instance?.GetFinalScores() ?? [];
        int count = Math.Min(scores.Count, _items.Length);
        for (int i = 0; i < count; i++)
        {
            _items[i].GameObject.SetActive(true);
            _items[i].UpdateValue(scores[i].Name, scores[i].Points);
        }

        if (_leaderBoardLayout is not null) Tweens.ScaleTo(_leaderBoardLayout.Transform, 1f, GrowSeconds).SetEase(Ease.InOutBack);
        Tweens.DelayedCall(NextButtonDelay, () => { if (_buttonNext.IsAlive()) _buttonNext!.SetActive(true); }, realTime: true);
    }

    // The round may be left (the scene reloaded) before the delay is over.
    private void ShowIfAlive()
    {
        if (!IsDestroyed) ShowLeaderBoard();
    }
}
