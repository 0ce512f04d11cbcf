using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

// The territory step: outside the territory the trail grows and blocks are laid; back inside, the
// trail is spliced into the territory and into every rival touched on the way.
public abstract partial class Character
{
    private static readonly Vector3 Lowered = new(0f, TerritoryPolygon.GroundOffset, 0f);

    private Vector2[] _flatArea = new Vector2[64];
    private readonly List<Vector3> _cutPoints = new();

    /// <summary>The same inside test as the round controller's.</summary>
    public static bool IsPointInPolygon(Vector2 point, Vector2[] polygon) => TerritoryPolygon.IsPointInPolygon(point, polygon);

    public int GetClosestAreaVertice(Vector3 fromPos) => TerritoryPolygon.GetClosestAreaVertice(_areaVertices, fromPos);

    public float CalculateSurfaceArea(Mesh mesh) => TerritoryArea.CalculateSurfaceArea(mesh);

    private void FillVertices(List<Vector3> areaVertices) =>
        TerritoryPolygon.FillVertices(areaVertices, Transform.Position, startAreaPoints, startAreaRadius);

    private static Vector2[] Vertices2D(List<Vector3> points) => TerritoryPolygon.Vertices2D(points);

    private void TerritoryStep()
    {
        // The inside test and the trail use where the runner was before it is pulled back into the arena.
        var p = Transform.Position;
        float radius = Arena.RadiusGameArea;
        if (p.LengthSquared() > radius * radius) Transform.Position = Vectors.ClampLength(p, radius);

        var flat = TerritoryPolygon.Vertices2D(_areaVertices, ref _flatArea);
        bool inside = TerritoryPolygon.IsPointInPolygon(new Vector2(p.X, p.Z), flat);
        int k = newAreaVertices.Count;
        if (inside)
        {
            if (k >= 1) ComeHome(k);
        }
        else
        {
            RunOutside(p, k);
        }
    }

    private void ComeHome(int k)
    {
        distanceRun = 0f;
        _stackContainer?.ClearSpawnedBlocks();
        if (k >= 3)
        {
            _psPositions.AddRange(newAreaVertices);
            GameManager.DeformCharacterArea(this, newAreaVertices);
        }
        foreach (var rival in attackedCharacters) CutRival(rival);
        attackedCharacters.Clear();
        newAreaVertices.Clear();
        if (trail is { Emitting: true })
        {
            trail.Clear();
            trail.Emitting = false;
        }
        ClearTrailColliders();
    }

    // The rival loses the side of its territory that the trail's points inside it cut off.
    private void CutRival(Character rival)
    {
        // A rival that died on the way has no territory left to cut.
        if (!rival.areaMeshFilter.IsAlive()) return;
        var bands = PolygonBands.ForThisThread;
        bands.Build(rival.AreaVertices);
        _cutPoints.Clear();
        foreach (var point in newAreaVertices)
            if (bands.Holds(new Vector2(point.X, point.Z)))
                _cutPoints.Add(point);
        GameManager.DeformCharacterArea(rival, _cutPoints);
    }

    private void RunOutside(Vector3 p, int k)
    {
        if ((_stackContainer?.StackAmount ?? 0) <= 0 && !_isCheckingJumping) Jump();

        distanceRun += speed * Time.DeltaTime;
        if (distanceRun > _minDistanceSetBlock)
        {
            if (!_isCheckingJumping) _stackContainer?.SetBlockOnGround();
            distanceRun = 0f;
            // The next block comes after as much running again.
            if (speed > 0f) MakeTrailRoom(_minDistanceSetBlock / speed);
        }

        // Both tests compare with p itself, not the lowered point, as the trail always has.
        bool record = k == 0
            || (!newAreaVertices.Contains(p) && Vector3.Distance(newAreaVertices[k - 1], p) >= minPointDistance);
        if (record)
        {
            newAreaVertices.Add(p - Lowered);
            AddTrailCollider(p);
        }

        if (trail is { Emitting: false })
        {
            trail.Clear();
            trail.Emitting = true;
        }
    }

    /// <summary>How many times the territory was rebuilt, a rival's rebuild after a cut that took nothing included.</summary>
    public int TerritoryRebuilds { get; private set; }

    /// <summary>
    /// The territory update: rebuilds the mesh, the look and the boundary boxes from the polygon,
    /// works out the share of the arena and reports it. Does nothing once the territory objects are gone.
    /// </summary>
    public void UpdateArea()
    {
        if (!areaMeshFilter.IsAlive()) return;
        TerritoryRebuilds++;
        var mesh = GenerateMesh(_areaVertices);
        areaMeshFilter!.Mesh = mesh;
        if (areaOutlineMeshFilter.IsAlive()) areaOutlineMeshFilter!.Mesh = mesh;
        if (area?.MeshCollider is { } collider) collider.SharedMesh = mesh;
        // The flat copy the territory step reads every frame grows here, with the territory.
        TerritoryPolygon.Vertices2D(_areaVertices, ref _flatArea);
        SetAreaLook();

        float share = TerritoryArea.Share(CalculateSurfaceArea(mesh), Arena.CalculateSurfaceArea());
        LeaderBoard.Instance?.AddScore(new CharacterScore(this, share));
        AddAreaColliders();

        float gain = share - _currentAreaPercent;
        _currentAreaPercent = share;
        if (_isPlayer)
        {
            if (gain > 0f) _flyPopUpContainer?.CreateAreaPercentPopUp(gain, _color);
            if (share > _bestAreaPercent)
            {
                _bestAreaPercent = share;
                _bestPercent?.UpdateValue(share);
            }
            _progressBarBestPercent?.UpdateValue(_currentAreaPercent / _bestAreaPercent, _currentAreaPercent, _color);
            HapticPulse.Heavy();
            // The start territory is laid out at every load; only ground won in play sounds.
            if (gain > 0f && RoundIsPlaying) AudioManager.instance?.PlayEffect(SoundEffect.Capture);
        }

        _isCheckingJumping = false;
        if (RoundIsPlaying)
        {
            _anim?.SetTrigger("Run");
            Log.Info("设置运动为跑");
        }
    }
}
