using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// A bot: it runs excursions out of its territory through a few random waypoints and back to the
/// nearest vertex of its own territory, which closes the loop. Low on blocks, it heads for the
/// nearest block instead of its next waypoint. It only sets where to go; the runner moves itself.
/// </summary>
public sealed class EnemyMovement : Character
{
    private const float ArrivalDistance = 0.5f;
    private const int ExtraBandDraws = 50;
    private const float WaypointDiscShare = 0.9f;
    private const float NoBlockDistance = 1000f;

    public WorldLabel? _nicknameUI;
    public Vector2 _minMaxMovementRadius = new(2f, 16f);
    public Vector2 _positionsTillReturningRange = new(2f, 4f);
    public float _minAdditionAngle = 20f;
    private int _currentPoint;
    private Vector3 _targetPos;
    public int _minBlocksAmount = 10;
    private int _targetPointCount;
    private Vector3 _previousPos;
    private Vector3 _previousVector;
    private float _currentAdditionAngle;

    /// <summary>The point the bot is heading for.</summary>
    public Vector3 TargetPos => _targetPos;

    public int CurrentPoint => _currentPoint;
    public int TargetPointCount => _targetPointCount;
    public float CurrentAdditionAngle => _currentAdditionAngle;

    protected override void Start()
    {
        _targetPos = Transform.Position;
        base.Start();
        if (_nicknameUI is not null) _nicknameUI.Text = Name;
    }

    // Steering runs also while the bot waits, so its first frame already aims it at its own edge.
    protected override void Update()
    {
        var p = Transform.Position;
        if (Vector3.Distance(p, _targetPos) < ArrivalDistance)
        {
            if (_currentPoint < _targetPointCount) NextWaypoint(p);
            else HeadHome(p);
        }
        curDir = Vectors.NormalizedOrZero(_targetPos - p);
        base.Update();
    }

    protected override void FixedUpdate()
    {
        if (curDir != Vector3.Zero)
        {
            targetRot = Rotation.LookRotation(curDir, Vector3.UnitY);
            var model = Model.Transform;
            if (model.Rotation != targetRot) model.Rotation = Rotation.RotateTowards(model.Rotation, targetRot, turnSpeed);
        }
        base.FixedUpdate();
    }

    private void NextWaypoint(Vector3 p)
    {
        _currentPoint += 1;
        GetNewPos();
        for (int i = 0; i < ExtraBandDraws && OutsideBand(Vector3.Distance(p, _targetPos)); i++) GetNewPos();
        CheckBlocks();
    }

    private bool OutsideBand(float d) => d < _minMaxMovementRadius.X || d > _minMaxMovementRadius.Y;

    private void HeadHome(Vector3 p)
    {
        _currentPoint = 0;
        _targetPointCount = GameRandom.Range((int)_positionsTillReturningRange.X, (int)_positionsTillReturningRange.Y);
        int home = GetClosestAreaVertice(p);
        if (home < 0)
        {
            Log.Error($"{Name} has no territory to head home to; it heads for the arena's centre.");
            _targetPos = new Vector3(0f, p.Y, 0f);
        }
        else
        {
            _targetPos = AreaVertices[home] with { Y = p.Y };
        }
        _currentAdditionAngle = 0f;
        _previousPos = Vector3.Zero;
        _previousVector = Vector3.Zero;
    }

    /// <summary>
    /// Draws the next waypoint. From the second waypoint of an excursion on, a candidate that does
    /// not turn far enough round the arena centre from the first leg is drawn again once, and the
    /// angle it must turn grows with every draw.
    /// </summary>
    public void GetNewPos()
    {
        var c = RandomArenaPoint();
        _targetPos = c;
        if (_currentPoint == 1)
        {
            _previousVector = c - Transform.Position;
            return;
        }
        if (_currentPoint < 1) return;

        float threshold = _currentAdditionAngle + _minAdditionAngle;
        float turned = Vectors.SignedAngle(_previousVector, c - _previousPos, Vector3.UnitY);
        if (turned < threshold) _targetPos = RandomArenaPoint();
        _currentAdditionAngle = threshold;
    }

    /// <summary>A ground point (x, z) at the bot's own height.</summary>
    public Vector3 PointWithCharacterY(Vector2 pos) => new(pos.X, Transform.Position.Y, pos.Y);

    /// <summary>Low on blocks, the bot makes the nearest block its waypoint (the arena centre when there is none).</summary>
    public void CheckBlocks()
    {
        if ((_stackContainer?.StackAmount ?? 0) > _minBlocksAmount) return;
        var p = Transform.Position;
        var nearest = BlockContainer.Instance?.Live.Nearest(p, NoBlockDistance) ?? Vector3.Zero;
        _targetPos = new Vector3(nearest.X, p.Y, nearest.Z);
    }

    private Vector3 RandomArenaPoint()
    {
        float radius = MainMeshController.Instance?.RadiusGameArea ?? MainMeshController.DefaultRadius;
        return PointWithCharacterY(GameRandom.InsideUnitCircle() * (WaypointDiscShare * radius));
    }

    /// <summary>
    /// Dies once: leaves the roster, which spawns a replacement at once, and takes its territory
    /// with it. A second touch of its trail in the same physics step changes nothing.
    /// </summary>
    public override void Die()
    {
        if (!IsAlive) return;
        IsAlive = false;
        base.Die();
        if (EnemyContainer.Instance is { } roster)
        {
            roster.RemoveEnemy(this);
            roster.SpawnEnemy();
        }
        Destroy(area?.GameObject);
        Destroy(areaOutline);
    }
}
