using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The block field: a fixed pool of piles used in rotation, each put back somewhere else when taken,
/// the loose reward blocks that dying characters drop, and the carried and laid blocks that gone
/// runners left for the others (<see cref="Spares"/>).
/// </summary>
public sealed class BlockContainer : Component
{
    private const int ExtraPlaceTries = 100;
    private const float SpawnDiscFactor = 0.85f;
    private const float RewardImpulse = 3f;

    public static BlockContainer? Instance;

    public int _startStackCount;
    public int _maxStackCount = 15;
    public Template? _stackBlockTemplate;
    public Template? _oneBlockTemplate;
    private readonly List<BlockStack> _blockStaks = new();
    private int _currentBlockID;

    public IReadOnlyList<BlockStack> Piles => _blockStaks;

    public BlockSpares Spares { get; } = new();

    /// <summary>The piles' and reward blocks that stand switched on.</summary>
    public LiveBlocks Live { get; } = new();

    /// <summary>Index of the pile the next spawn takes.</summary>
    public int CurrentBlockID => _currentBlockID;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _startStackCount += 5;
        _maxStackCount = _startStackCount;
        CreateBlocksPull();
        SpawnStartPack();
    }

    public void CreateBlocksPull()
    {
        if (_stackBlockTemplate is null)
        {
            Log.Error("BlockContainer: no pile template; the field stays empty.");
            return;
        }
        for (int i = 0; i < _maxStackCount; i++)
        {
            var pile = _stackBlockTemplate.Instantiate(Transform).GetComponent<BlockStack>();
            if (pile is null)
            {
                Log.Error($"BlockContainer: the pile template '{_stackBlockTemplate.Name}' has no BlockStack.");
                return;
            }
            _blockStaks.Add(pile);
            pile.SetInactive();
        }
    }

    public void SpawnStartPack()
    {
        for (int i = 0; i < _startStackCount; i++) SpawnBlock();
    }

    public void SpawnBlock()
    {
        if (_blockStaks.Count == 0) return;
        var pile = _blockStaks[_currentBlockID];
        _currentBlockID = (_currentBlockID + 1) % _blockStaks.Count;

        // Placed before it is shown, so its burst plays where the pile now stands.
        var pos = CalculatePos();
        for (int tries = 0; tries < ExtraPlaceTries && IsBusy(pos); tries++) pos = CalculatePos();
        pile.Transform.Position = pos;

        pile.GameObject.SetActive(true);
        pile.ReloadBlockStack();
    }

    public Vector3 CalculatePos()
    {
        float radius = MainMeshController.Instance?.RadiusGameArea ?? 0f;
        var p = GameRandom.InsideUnitCircle() * (SpawnDiscFactor * radius);
        return new Vector3(p.X, Transform.Position.Y, p.Y);
    }

    public void RemoveBlock(BlockStack block)
    {
        if (_blockStaks.Contains(block)) block.GameObject.SetActive(false);
    }

    public void SpawnKillRewardBlock(Vector3 pos)
    {
        if (_oneBlockTemplate is null) return;
        var euler = Transform.EulerAngles;
        var rotation = Rotation.Euler(euler.X, GameRandom.Range(0, 360), euler.Z);
        var block = _oneBlockTemplate.Instantiate(pos, rotation, Transform);
        block.GetComponent<RigidBody>()?.AddForce(block.Transform.Forward * RewardImpulse, ForceMode.Impulse);
    }

    public int GetActiveStacksCount()
    {
        int count = 0;
        foreach (var pile in _blockStaks)
            if (pile.IsActiveAndEnabled) count++;
        return count;
    }

    private static bool IsBusy(Vector3 pos) => MainMeshController.Instance?.IsStackAreaBusy(pos) ?? false;
}
