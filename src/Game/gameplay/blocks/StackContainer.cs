using System.Collections;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The stack of blocks a character carries: built up block by block, one block laid on the ground
/// per stretch run outside the territory, dropped as reward blocks on death. Blocks taken off the
/// stack or back from the ground are switched off and kept, and the next block stacked or laid is
/// one of them: a runner lays and gathers hundreds of blocks a round.
/// </summary>
public class StackContainer : Component, IClientEventListener
{
    private const int MaxRewardBlocks = 15;
    private static readonly WaitSeconds FirstFillInterval = Wait.Seconds(0.035f);
    private static readonly WaitSeconds RefillInterval = Wait.Seconds(0.025f);

    public ParticleEffect? _setOnGroundEffect;
    public ParticleEffect? _createStackBlockEffect;
    public int _startBlocksCount;
    public int _addBlockModifier = 2;
    public Vector3 _stackSpawnPosAdditionPos;
    private bool _isFirstTime = true;
    public SceneObject? _stackParent;
    public SceneObject? _setOnGroundPosition;
    public Template? _stackBlockTemplate;
    public Template? _groundBlockTemplate;
    public Color _alarmColor;
    public float _speedChanging;
    private Color _blockColor;
    public Material? _fadeMat;
    protected bool _isAlarming;
    private Character? _character;
    private readonly List<SceneObject> _stackBlocks = new();
    private readonly List<BlockColorSetter?> _stackBlockColorSetters = new();
    private readonly List<SceneObject> _groundBlocks = new();
    private readonly Stack<SceneObject> _spareStackBlocks = new();
    private readonly Stack<SceneObject> _spareGroundBlocks = new();
    private int _targetBlockAmount;
    private bool _isCreateStackBlockRoutineIsRunning;
    protected Vector3 _spawnPos;
    // Set once the stack has been dropped on death: the sinking body takes no blocks, not even its own drops.
    private bool _isDropped;

    /// <summary>Blocks actually present on the stack.</summary>
    public int StackAmount => _stackBlocks.Count;

    /// <summary>Blocks the stack is to hold once the build-up has caught up.</summary>
    public int TargetBlockAmount => _targetBlockAmount;

    public bool IsAlarming => _isAlarming;
    public Color BlockColor => _blockColor;
    public IReadOnlyList<SceneObject> StackBlocks => _stackBlocks;
    public IReadOnlyList<SceneObject> GroundBlocks => _groundBlocks;

    protected override void OnEnable() => _character = GetComponent<Character>();

    protected override void Start()
    {
        var events = GlobalObject<EventManager>.Instance;
        events.RegisterClientEventListener(ClientEventType.AddBlocks, this);
        events.RegisterClientEventListener(ClientEventType.StartGame, this);
        SetBlockColor();
        if (_character is { IsPlayer: true } && _fadeMat is not null)
        {
            _fadeMat.Color = _blockColor;
            Tweens.ColorTo(_fadeMat, _alarmColor, _speedChanging).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
        }
        AddBlock(_startBlocksCount);
    }

    protected override void OnDestroy()
    {
        // Laid blocks stand on their own in the scene; the stack's spares go with the stack.
        foreach (var block in _spareGroundBlocks) Destroy(block);
        _spareGroundBlocks.Clear();
        var events = GlobalObject<EventManager>.Instance;
        events.UnRegisterClientEventListener(ClientEventType.AddBlocks, this);
        events.UnRegisterClientEventListener(ClientEventType.StartGame, this);
    }

    public virtual void OnClientEventHandler(ClientEventType type, object[] param)
    {
        switch (type)
        {
            case ClientEventType.StartGame:
                GetComponentInChildren<Animator>()?.SetTrigger("Run");
                break;
            case ClientEventType.AddBlocks when param is [int amount, ..]:
                AddBlock(amount);
                break;
            case ClientEventType.AddBlocks:
                Log.Error($"{Name}: AddBlocks needs the amount as its first value; the event is ignored.");
                break;
        }
    }

    public virtual void AddBlock(int blockAmount)
    {
        _targetBlockAmount += blockAmount * _addBlockModifier;
        if (!_isCreateStackBlockRoutineIsRunning && !_isDropped) StartRoutine(CreateStackBlockRoutine());
    }

    public virtual void RemoveBlock()
    {
        _targetBlockAmount -= 1;
        if (_stackBlocks.Count == 0) return;
        int top = _stackBlocks.Count - 1;
        var block = _stackBlocks[top];
        _stackBlocks.RemoveAt(top);
        _stackBlockColorSetters.RemoveAt(top);
        _spawnPos -= _stackSpawnPosAdditionPos;
        Keep(block, _spareStackBlocks);
    }

    public void SetBlockOnGround()
    {
        if (_groundBlockTemplate is null || _setOnGroundPosition is null || _character is null) return;
        var at = _setOnGroundPosition.Transform.Position;
        var facing = _character.Model.Transform.Rotation;
        var block = TakeSpare(_spareGroundBlocks) ?? BlockContainer.Instance?.Spares.TakeLaid();
        if (block is null)
        {
            block = _groundBlockTemplate.Instantiate(at, facing);
        }
        else
        {
            block.Transform.Position = at;
            block.Transform.Rotation = facing;
        }
        Dress(block);
        _setOnGroundEffect?.Play();
        _groundBlocks.Add(block);
        RemoveBlock();
    }

    public void ClearSpawnedBlocks()
    {
        foreach (var block in _groundBlocks) Keep(block, _spareGroundBlocks);
        _groundBlocks.Clear();
    }

    public void SpawnKillRewardBlocks()
    {
        var field = BlockContainer.Instance;
        for (int i = 0; i < StackAmount && i < MaxRewardBlocks; i++)
            field?.SpawnKillRewardBlock(_stackBlocks[i].Transform.Position);
        _stackParent?.SetActive(false);
        _isDropped = true;
    }

    /// <summary>
    /// Leaves every block this stack made, carried, laid or spare, to the field's spares, for the
    /// runners that come after; for a body about to go. The stack is empty after.
    /// </summary>
    public void LeaveBlocksToField()
    {
        if (BlockContainer.Instance is not { } field) return;
        var spares = field.Spares;
        foreach (var block in _stackBlocks) spares.KeepCarried(block, field.Transform);
        foreach (var block in _spareStackBlocks) spares.KeepCarried(block, field.Transform);
        foreach (var block in _groundBlocks) spares.KeepLaid(block);
        foreach (var block in _spareGroundBlocks) spares.KeepLaid(block);
        _stackBlocks.Clear();
        _stackBlockColorSetters.Clear();
        _spareStackBlocks.Clear();
        _groundBlocks.Clear();
        _spareGroundBlocks.Clear();
    }

    public void SetAlarmActive(bool isActive)
    {
        _isAlarming = isActive;
        var material = isActive ? _fadeMat : _character?.SelfMaterial;
        foreach (var setter in _stackBlockColorSetters) setter?.SetMaterial(material);
    }

    public void SetBlockColor()
    {
        var c = _character?.Color ?? Color.White;
        float m = GameManager.gm?.StackBlockMultiplier ?? 1f;
        _blockColor = new Color(c.R * m, c.G * m, c.B * m, 1f);
    }

    // A dropped stack builds no further: the sinking body is going and its blocks would be hidden work.
    private IEnumerator CreateStackBlockRoutine()
    {
        while (!_isDropped && StackAmount < _targetBlockAmount)
        {
            _isCreateStackBlockRoutineIsRunning = true;
            AddStackBlock();
            yield return _isFirstTime ? FirstFillInterval : RefillInterval;
        }
        if (_isFirstTime && !_isDropped) FinishFirstFill();
        _isCreateStackBlockRoutineIsRunning = false;
    }

    private void AddStackBlock()
    {
        if (_stackBlockTemplate is null || _stackParent is null)
        {
            Log.Error($"{Name}: the stack has no block template or parent; it stays as it is.");
            _targetBlockAmount = StackAmount;
            return;
        }
        var block = TakeSpare(_spareStackBlocks)
            ?? BlockContainer.Instance?.Spares.TakeCarried(_stackParent.Transform)
            ?? _stackBlockTemplate.Instantiate(_stackParent.Transform);
        block.Transform.LocalPosition = _spawnPos;
        _stackBlocks.Add(block);
        _stackBlockColorSetters.Add(Dress(block));
        _spawnPos += _stackSpawnPosAdditionPos;
        OnStackBlockAdded();
        if (_createStackBlockEffect is not null)
        {
            _createStackBlockEffect.Transform.LocalPosition = _spawnPos - new Vector3(0f, 0.3f, 0f);
            _createStackBlockEffect.Play();
        }
    }

    /// <summary>A block of the build-up has just been put on top.</summary>
    protected virtual void OnStackBlockAdded() { }

    private void FinishFirstFill()
    {
        _isFirstTime = false;
        if (_character is not null) _character.IsAlive = true;
        Log.Info("设置运动为跑");
        if (!PrefsTool.CanShowBuffPanel) return;
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.OpenBuffPanel, EventManager.EmptyParams);
        PrefsTool.CanShowBuffPanel = false;
        SDKManager.Instance.ShowBanner("0");
    }

    // Carried and laid blocks fade into the owner's colour and end in its material.
    private BlockColorSetter? Dress(SceneObject block)
    {
        var setter = block.GetComponentInChildren<BlockColorSetter>();
        if (setter is null) return null;
        setter.TargetColor = _blockColor;
        setter.FinalMaterial = _character?.SelfMaterial;
        setter.FadeAgain();
        return setter;
    }

    private static SceneObject? TakeSpare(Stack<SceneObject> spares)
    {
        while (spares.TryPop(out var block))
        {
            if (!block.IsAlive()) continue;
            block.SetActive(true);
            return block;
        }
        return null;
    }

    private static void Keep(SceneObject block, Stack<SceneObject> spares)
    {
        if (!block.IsAlive()) return;
        block.SetActive(false);
        spares.Push(block);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var block = other.GetComponent<Block>();
        // A block already taken in this physics step (by another of our colliders) is gone.
        if (block is null || !block.IsActiveAndEnabled || _isDropped || _character is { IsCheckingJumping: true }) return;
        AddBlock(block.BlockAmount);
        block.RemoveBlock();
    }
}
