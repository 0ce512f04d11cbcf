using System.Numerics;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Follows the bots and the player through one round, after each frame, from what the game shows:
/// shares, stacks, who is alive and who killed whom. It keeps every bot it saw on the roster until
/// that bot dies, since a dying bot leaves the roster inside the frame.
/// </summary>
internal sealed class RivalsWatch
{
    private const double SampleSeconds = 10;
    // A territory's share carries float noise from its mesh; below this nothing was gained or lost.
    private const float ShareNoise = 0.005f;
    // A bot this close to where it started has not grown.
    private const float StartShareMargin = 0.05f;
    // No leg of an excursion takes this long: a bot this long on one target is circling it.
    private const double StuckSeconds = 8;

    private sealed class Tracked(EnemyMovement bot)
    {
        public readonly EnemyMovement Bot = bot;
        public readonly StackContainer? Stack = bot.GetComponent<StackContainer>();
        public float StartShare = -1f;
        public float LastShare;
        public bool WasAlive;
        public Vector3 Target;
        public double OnTargetSeconds;
    }

    private readonly List<Tracked> _bots = new();
    private readonly Dictionary<EnemyMovement, Tracked> _byBot = new();
    private RivalRound _round = null!;
    private double _seconds;
    private double _nextSample;
    private float _playerShare;

    public List<RivalRound> Rounds { get; } = new();

    public void Begin(int seed, PlayerMovement player)
    {
        _round = new RivalRound { Seed = seed, Index = Rounds.Count + 1 };
        Rounds.Add(_round);
        _bots.Clear();
        _byBot.Clear();
        _seconds = 0;
        _nextSample = 0;
        _playerShare = player.CurrentAreaPercent;
        Track();
    }

    public void Frame(PlayerMovement player, float dt)
    {
        _seconds += dt;
        Track();
        _round.BotSeconds += (EnemyContainer.Instance?.Enemies.Count ?? 0) * dt;
        for (int i = _bots.Count - 1; i >= 0; i--)
        {
            var t = _bots[i];
            Shares(t);
            Steering(t, dt);
            if (t.WasAlive && !t.Bot.IsAlive)
            {
                _round.BotDeaths[DeathCauses.Key(DeathCauses.Of(t.Bot))]++;
                _byBot.Remove(t.Bot);
                _bots.RemoveAt(i);
                continue;
            }
            t.WasAlive = t.Bot.IsAlive;
        }
        float share = player.CurrentAreaPercent;
        if (share > _playerShare + ShareNoise) _round.PlayerCaptures.Add(share - _playerShare);
        _playerShare = share;
        if (_seconds + dt / 2 >= _nextSample)
        {
            Sample(player);
            _nextSample += SampleSeconds;
        }
    }

    public void End(PlayerMovement player, bool timeUp)
    {
        _round.Seconds = _seconds;
        _round.TimeUp = timeUp;
        if (!player.IsAlive) _round.PlayerDeath = DeathCauses.Label(DeathCauses.Of(player));
        if (LeaderBoard.Instance is not { } board) return;
        var scores = board.GetFinalScores();
        for (int i = 0; i < scores.Count; i++)
        {
            var s = scores[i];
            bool isPlayer = s.Name == CharacterTemplates.PlayerName;
            float start = isPlayer ? 0f : StartShareOf(s.Name);
            _round.Board.Add(new BoardEntry(s.Name, s.Points, start, isPlayer));
            if (isPlayer)
            {
                _round.PlayerPlace = i + 1;
                continue;
            }
            _round.BotsOnBoard++;
            _round.BestBotShare = Math.Max(_round.BestBotShare, s.Points);
            if (s.Points <= start + StartShareMargin) _round.BotsAtStartShare++;
        }
    }

    private void Track()
    {
        if (EnemyContainer.Instance is not { } roster) return;
        foreach (var bot in roster.Enemies)
        {
            if (_byBot.ContainsKey(bot)) continue;
            var t = new Tracked(bot);
            _byBot.Add(bot, t);
            _bots.Add(t);
        }
    }

    private void Shares(Tracked t)
    {
        float share = t.Bot.CurrentAreaPercent;
        if (t.StartShare < 0f)
        {
            // The first share comes with the bot's start territory.
            if (share > 0f) t.StartShare = t.LastShare = share;
            return;
        }
        if (share > t.LastShare + ShareNoise) _round.BotCaptures.Add(share - t.LastShare);
        else if (share < t.LastShare - ShareNoise) _round.BotCuts++;
        t.LastShare = share;
    }

    private void Steering(Tracked t, float dt)
    {
        if (!t.Bot.IsAlive) return;
        _round.BotAliveSeconds += dt;
        if (t.Bot.TargetPos != t.Target)
        {
            t.Target = t.Bot.TargetPos;
            t.OnTargetSeconds = 0;
            return;
        }
        t.OnTargetSeconds += dt;
        if (t.OnTargetSeconds > StuckSeconds) _round.BotStuckSeconds += dt;
    }

    // Names are unique among live bots, so the board's name finds the bot.
    private float StartShareOf(string name)
    {
        foreach (var t in _bots)
            if (t.Bot.Name == name) return Math.Max(t.StartShare, 0f);
        return 0f;
    }

    private void Sample(PlayerMovement player)
    {
        int live = 0, sum = 0, min = int.MaxValue, max = 0;
        foreach (var t in _bots)
        {
            if (!t.Bot.IsAlive || t.Stack is null) continue;
            int n = t.Stack.StackAmount;
            live++;
            sum += n;
            min = Math.Min(min, n);
            max = Math.Max(max, n);
        }
        int playerBlocks = player.GetComponent<StackContainer>()?.StackAmount ?? 0;
        _round.Blocks.Add(new BlockSample(Math.Round(_seconds, 2), live, live == 0 ? 0 : (double)sum / live, live == 0 ? 0 : min, max, playerBlocks));
    }
}
