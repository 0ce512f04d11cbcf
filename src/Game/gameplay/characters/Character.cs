using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// One runner of the round, the player or a bot: it owns a territory, always runs the way its
/// model faces, leaves a trail outside its territory and carries a stack of blocks. The territory
/// step, the territory objects, the trail and the death live in the other parts of this class.
/// </summary>
public abstract partial class Character : Component, IClientEventListener
{
    private const float WaitingLean = 10f;
    private const float BuffedSpeed = 1.5f;
    private const int RivalCapacity = 16;

    public Template? _psTestCreateArea;
    internal readonly List<Vector3> _psPositions = new();
    internal readonly List<ParticleEffect> _newZoneEffectPool = new();
    public Color _color = Color.White;
    public SceneObject? _model;
    public Template? _deathEffect;
    // Room for every rival of a full roster, so touching a rival's territory allocates nothing.
    internal readonly List<Character> attackedCharacters = new(RivalCapacity);
    private ModelRenderer? _modelRenderer;
    public int startAreaPoints = 45;
    public float startAreaRadius = 3f;
    public float minPointDistance = 0.1f;
    internal CharacterArea? area;
    internal SceneObject? areaOutline;
    private List<Vector3> _areaVertices = new();
    internal readonly List<Vector3> newAreaVertices = new(TrailPointCapacity);
    internal MeshRenderer? areaMeshRend;
    internal MeshHolder? areaMeshFilter;
    internal MeshRenderer? areaOutlineMeshRend;
    internal MeshHolder? areaOutlineMeshFilter;
    public float speed = 2f;
    public float turnSpeed = 14f;
    internal TrailRenderer? trail;
    private int _killedEnemiesCount;
    internal SceneObject? trailCollidersHolder;
    internal readonly List<SphereCollider> trailColls = new(PrefilledTrailSpheres);
    private RigidBody? _rb;
    protected Vector3 curDir;
    protected Quaternion targetRot = Quaternion.Identity;
    protected StackContainer? _stackContainer;
    public float _minDistanceSetBlock;
    internal float distanceRun;
    public float _heightMesh;
    public Vector3 _offsetMesh;
    internal readonly List<BoxCollider> _areaColliders = new();
    // Boundary boxes a smaller territory no longer needs, switched off until it grows again.
    private readonly List<BoxCollider> _spareAreaColliders = new();
    internal SceneObject? _currentMesh;
    private bool _isPlayer;
    private bool _isAlive;
    private float _currentAreaPercent;
    private FlyPopUpContainer? _flyPopUpContainer;
    private Animator? _anim;
    private ProgressBarRect? _progressBarBestPercent;
    private BestPercent? _bestPercent;
    private bool _isCheckingJumping;
    private float _bestAreaPercent;
    public Material? SelfMaterial;

    public List<Vector3> AreaVertices
    {
        get => _areaVertices;
        set => _areaVertices = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The visible model; the character runs the way it faces.</summary>
    public SceneObject Model => _model ?? GameObject;

    public bool IsPlayer => _isPlayer;

    public bool IsAlive
    {
        get => _isAlive;
        set => _isAlive = value;
    }

    public int KilledEnemiesCount
    {
        get => _killedEnemiesCount;
        set => _killedEnemiesCount = value;
    }

    public bool IsCheckingJumping
    {
        get => _isCheckingJumping;
        set => _isCheckingJumping = value;
    }

    /// <summary>The territory's share of the arena after its last update, in percent.</summary>
    public float CurrentAreaPercent => _currentAreaPercent;

    /// <summary>The best share this character knows of, in percent (the stored best for the player).</summary>
    public float BestAreaPercent => _bestAreaPercent;

    private static bool RoundIsPlaying => GameManager.gm is { IsPlaying: true };

    private static MainMeshController Arena =>
        MainMeshController.Instance ?? throw new InvalidOperationException("The gameplay scene has no arena (MainMeshController).");

    protected override void Awake()
    {
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.AddSpeed, this);
        _rb = GetComponent<RigidBody>();
        _anim = GetComponentInChildren<Animator>();
        trail = GetComponentInChildren<TrailRenderer>();
        _stackContainer = GetComponent<StackContainer>();
        _bestAreaPercent = PrefsTool.GetBestAreaPercent();
        _flyPopUpContainer = Scenes.FindFirst<FlyPopUpContainer>();
        _bestPercent = Scenes.FindFirst<BestPercent>();
        _progressBarBestPercent = Scenes.FindFirst<ProgressBarRect>();
        if (GetComponent<PlayerMovement>() is not null) _isPlayer = true;
        if (_isPlayer) _bestPercent?.UpdateValue(_bestAreaPercent);
    }

    protected override void Start()
    {
        InitializeCharacter();
        _modelRenderer = GetComponentInChildren<ModelRenderer>();
        if (_modelRenderer?.Material is { } material) material.Color = _color;
        if (!_isPlayer) return;
        CreatePullNewAreaFX();
        GameManager.gm?.TryToStartRound();
    }

    /// <summary>The territory step, while the character is alive and the round plays.</summary>
    protected override void Update()
    {
        if (!_isAlive || !RoundIsPlaying) return;
        TerritoryStep();
    }

    protected override void FixedUpdate()
    {
        if (!_isAlive || !RoundIsPlaying || _rb is null) return;
        _rb.AddForce(Model.Transform.Forward * speed, ForceMode.VelocityChange);
    }

    // A waiting, dead or finished runner leans forward; a playing one keeps the facing its steering gave it.
    protected override void LateUpdate()
    {
        if (_isAlive && RoundIsPlaying) return;
        var model = Model.Transform;
        model.Rotation = Rotation.Euler(WaitingLean, model.EulerAngles.Y, 0f);
    }

    protected override void OnDisable()
    {
        if (!_isPlayer) return;
        StoreBestAreaPercent();
        Preferences.Current.Save();
    }

    /// <summary>The player's best share into the store (bots never write it); the caller saves.</summary>
    public void StoreBestAreaPercent()
    {
        if (_isPlayer) Preferences.Current.SetFloat(PrefsTool.BestAreaPercentKey, _bestAreaPercent);
    }

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.AddSpeed, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == ClientEventType.AddSpeed) speed = BuffedSpeed;
    }

    /// <summary>Erases every stored preference of the game.</summary>
    public void ClearSaves()
    {
        Preferences.Current.DeleteAll();
        Preferences.Current.Save();
    }
}
