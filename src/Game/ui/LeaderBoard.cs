using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps every character's share of the arena in order and draws the live board: the first three
/// places, plus the player's own place as a fourth row when the player is not among them.
/// </summary>
public sealed class LeaderBoard : Component
{
    /// <summary>The boards recognise the player by its object's name.</summary>
    public const string PlayerName = "Player";
    private const int TopRows = 3;

    public static LeaderBoard? Instance;

    private readonly List<CharacterScore> _characterScores = new();
    private readonly List<CharacterLeaderBoardInfo> _rows = new(TopRows + 1);
    private LeaderBoardView? _leaderBoardView;

    private static readonly Func<CharacterScore, float> ByScore = static s => s.Score;
    private static readonly Func<CharacterFinalLeaderBoardInfo, float> ByPoints = static s => s.Points;

    protected override void Awake()
    {
        Instance = this;
        _leaderBoardView = Scenes.FindFirst<LeaderBoardView>();
    }

    public void AddScore(CharacterScore characterScore)
    {
        int index = IndexOf(characterScore.Character);
        if (index >= 0) _characterScores[index] = characterScore;
        else _characterScores.Add(characterScore);
        LeaderBoardOrder.Sort(_characterScores, ByScore);
        UpdateView();
    }

    /// <summary>Takes a dead bot off the board; the live board shows it until the next report.</summary>
    public void RemoveCharacter(Character character)
    {
        int index = IndexOf(character);
        if (index >= 0) _characterScores.RemoveAt(index);
    }

    public List<CharacterFinalLeaderBoardInfo> GetFinalScores()
    {
        var final = new List<CharacterFinalLeaderBoardInfo>(_characterScores.Count);
        foreach (var entry in _characterScores)
            final.Add(new CharacterFinalLeaderBoardInfo(entry.Character.GameObject.Name, entry.Score));
        LeaderBoardOrder.Sort(final, ByPoints);
        return final;
    }

    private int IndexOf(Character character)
    {
        for (int i = 0; i < _characterScores.Count; i++)
            if (_characterScores[i].Character == character) return i;
        return -1;
    }

    private void UpdateView()
    {
        int player = -1;
        for (int i = 0; i < _characterScores.Count; i++)
        {
            if (_characterScores[i].Character.GameObject.Name != PlayerName) continue;
            player = i;
            break;
        }
        int rowCount = player >= TopRows ? TopRows + 1 : TopRows;

        _rows.Clear();
        for (int i = 0; i < rowCount && i < _characterScores.Count; i++)
        {
            // The fourth row only exists when the player is below the top three: it is the player's.
            int place = i == TopRows ? player : i;
            var entry = _characterScores[place];
            _rows.Add(new CharacterLeaderBoardInfo(entry.Character.GameObject.Name, entry.Character.Color, entry.Score, place + 1));
        }
        _leaderBoardView?.UpdateInfo(_rows);
    }
}
