using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The roster of live bots. It fills every colour slot at the start and replaces a dead bot at once
/// with one in the same slot, under the first free nickname, until the round is over.
/// </summary>
public sealed class EnemyContainer : Component
{
    private const int ExtraPlaceTries = 500;
    private const float SpawnDiscShare = 0.85f;
    private const float SpawnHeight = 0.5f;
    private const float SameColorTolerance = 1e-10f;
    // Random places asked about before the whole disc is searched: on a roomy arena one of them is free.
    private const int DrawsBeforeSearch = 8;

    public static EnemyContainer? Instance;

    private List<EnemyMovement> _enemies = new();
    public List<string> _enemyNicknames = new();
    public Template? _enemyTemplate;
    public Color[] _enemyColors = [];
    public Material[] _enemyMaterials = [];
    private bool _canSpawn = true;
    private readonly SpawnRoom _room = new();

    /// <summary>Time spent choosing spawn places, in stopwatch ticks, for the simulation's figures.</summary>
    public long PlacementTicks { get; private set; }

    /// <summary>Spawns that found no room anywhere on the spawn disc, so the bot went to a taken place.</summary>
    public int PlacesWithoutRoom { get; private set; }

    /// <summary>The live bots, in spawn order.</summary>
    public List<EnemyMovement> Enemies
    {
        get => _enemies;
        set => _enemies = value;
    }

    public bool CanSpawn => _canSpawn;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        SetMaterialColors();
        for (int i = 0; i < _enemyColors.Length; i++) SpawnEnemy();
    }

    /// <summary>A bot's material wears the colour of its blocks.</summary>
    public void SetMaterialColors()
    {
        float m = GameManager.gm?.StackBlockMultiplier ?? 1f;
        for (int j = 0; j < _enemyColors.Length && j < _enemyMaterials.Length; j++)
        {
            var c = _enemyColors[j];
            _enemyMaterials[j].Color = new Color(c.R * m, c.G * m, c.B * m, 1f);
        }
    }

    /// <summary>Adds one bot in the first free slot, unless every slot is taken or the round is over.</summary>
    public void SpawnEnemy()
    {
        if (!_canSpawn || _enemies.Count >= _enemyColors.Length) return;
        if (_enemyTemplate is null)
        {
            Log.Error("EnemyContainer: no bot template; no bot is spawned.");
            return;
        }
        int slot = FreeSlot();
        if (slot < 0 || slot >= _enemyMaterials.Length)
        {
            Log.Error($"EnemyContainer: no free colour with a material (colours {_enemyColors.Length}, materials {_enemyMaterials.Length}); no bot is spawned.");
            return;
        }
        string? name = FreeName();
        if (name is null)
        {
            Log.Error($"EnemyContainer: all {_enemyNicknames.Count} nicknames are taken; no bot is spawned.");
            return;
        }

        var bot = _enemyTemplate.Instantiate(Transform);
        var enemy = bot.GetComponent<EnemyMovement>();
        if (enemy is null)
        {
            Log.Error($"EnemyContainer: the bot template '{_enemyTemplate.Name}' has no EnemyMovement.");
            Destroy(bot);
            return;
        }
        CharacterTemplates.Dress(enemy, _enemyColors[slot], _enemyMaterials[slot]);
        bot.Name = name;
        bot.Transform.Position = FreePlace();
        _enemies.Add(enemy);
    }

    public void RemoveEnemy(EnemyMovement enemy) => _enemies.Remove(enemy);

    public bool CheckFreeColor(Color color)
    {
        foreach (var enemy in _enemies)
            if (SameColor(enemy.Color, color)) return false;
        return true;
    }

    public bool CheckFreeName(string name)
    {
        foreach (var enemy in _enemies)
            if (string.Equals(enemy.Name, name, StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>The round is over: bots that die from now on are not replaced; the living play on.</summary>
    public void KillAllCharacters() => _canSpawn = false;

    private int FreeSlot()
    {
        for (int i = 0; i < _enemyColors.Length; i++)
            if (CheckFreeColor(_enemyColors[i])) return i;
        return -1;
    }

    private string? FreeName()
    {
        foreach (string name in _enemyNicknames)
            if (CheckFreeName(name)) return name;
        return null;
    }

    // A crowded arena never stops a spawn: the last place drawn is used even when it is taken. Free
    // room the random draws missed (a thin ring of it far from the player, say) is looked for over
    // the whole disc, so a bot is not put in a rival's territory while room is left. When a few
    // draws miss, the disc is searched: with no room at all, the remaining draws are still drawn,
    // so the seeded numbers stay as they were, but none of them is asked about.
    private Vector3 FreePlace()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var arena = MainMeshController.Instance;
        var place = RandomPlace(arena);
        if (arena is not null) place = PlaceOnArena(arena, place);
        PlacementTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        return place;
    }

    private Vector3 PlaceOnArena(MainMeshController arena, Vector3 place)
    {
        int draws = 1;
        for (; draws < DrawsBeforeSearch; draws++)
        {
            if (!arena.IsCharacterAreaBusy(place)) return place;
            place = RandomPlace(arena);
        }
        if (!arena.IsCharacterAreaBusy(place)) return place;
        var room = _room.Find(arena, SpawnDiscShare * arena.RadiusGameArea, SpawnHeight);
        for (; draws <= ExtraPlaceTries; draws++)
        {
            place = RandomPlace(arena);
            if (room is not null && !_room.SurelyTaken(place) && !arena.IsCharacterAreaBusy(place)) return place;
        }
        if (room is { } free) return free;
        PlacesWithoutRoom++;
        return place;
    }

    private static Vector3 RandomPlace(MainMeshController? arena)
    {
        float radius = arena?.RadiusGameArea ?? MainMeshController.DefaultRadius;
        var p = GameRandom.InsideUnitCircle() * (SpawnDiscShare * radius);
        return new Vector3(p.X, SpawnHeight, p.Y);
    }

    private static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < SameColorTolerance;
    }
}
