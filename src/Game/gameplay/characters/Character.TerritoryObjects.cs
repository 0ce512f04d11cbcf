using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

// The scene objects that show the territory and make it touchable: the flat mesh with its collider
// and boundary boxes, the darker outline below it, the prism of 3D mode and the capture effects.
public abstract partial class Character
{
    private const string PrismPrefix = "Prism";
    private const int CaptureEffectCount = 30;
    private const float OutlineShade = 0.6f;
    private static readonly Vector3 PlayerOutlineOffset = new(0f, -1.5f, -0.3f);
    private static readonly Vector3 BotOutlineOffset = new(0f, -1.1f, -0.1f);
    private static readonly Vector3 BoundaryBoxSize = new(0.1f);
    private static readonly Vector3 EffectParking = new(0f, 1000f, 0f);
    // Territories (and their outlines) lie at one height and would fight over the pixels where they
    // overlap; each colour slot lifts its own a hair, the player's highest, so the same one is always
    // on top. Eight slots stay under the trails' lift above the ground.
    private const float DrawOrderLift = 0.002f;

    private void InitializeCharacter()
    {
        var areaObject = new SceneObject(Name + "Area");
        area = areaObject.AddComponent<CharacterArea>();
        area.Character = this;
        areaMeshFilter = areaObject.AddComponent<MeshHolder>();
        areaMeshRend = areaObject.AddComponent<MeshRenderer>();
        areaObject.Layer = GameLayers.Territory;

        areaOutline = new SceneObject(Name + "AreaOutline");
        areaOutline.Transform.Position = _isPlayer ? PlayerOutlineOffset : BotOutlineOffset;
        areaOutline.Transform.SetParent(areaObject.Transform, worldPositionStays: true);
        areaOutlineMeshFilter = areaOutline.AddComponent<MeshHolder>();
        areaOutlineMeshRend = areaOutline.AddComponent<MeshRenderer>();

        FillVertices(_areaVertices);
        UpdateArea();

        trailCollidersHolder = new SceneObject(Name + "TrailCollidersHolder");
        trailCollidersHolder.Transform.SetParent(areaObject.Transform, worldPositionStays: true);
        trailCollidersHolder.Layer = GameLayers.TrailSpheres;
        PrefillTrailSpheres();
    }

    private Mesh GenerateMesh(List<Vector3> vertices)
    {
        var mesh = TerritoryMeshBuilder.GenerateMesh(vertices);
        if (Arena.Is3D) ExtrudeMesh(vertices, mesh);
        return mesh;
    }

    // The prism's top is the flat mesh's triangulation, not a second one of the same ring.
    private void ExtrudeMesh(List<Vector3> vertices, Mesh flat)
    {
        if (_currentMesh.IsAlive()) Destroy(_currentMesh);
        _currentMesh = new SceneObject(PrismPrefix + Name);
        _currentMesh.Transform.Position = _offsetMesh;
        var prism = _currentMesh.AddComponent<TerritoryPrism>();
        prism.CreatePrism(_currentMesh.Name, _heightMesh, Vertices2D(vertices), flat, Color.Gray);
        foreach (var renderer in _currentMesh.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Material is { } material) material.Color = _color;
    }

    private void SetAreaLook()
    {
        if (areaMeshRend is null || areaOutlineMeshRend is null) return;
        if (Arena.Is3D)
        {
            areaMeshRend.Enabled = false;
            areaOutlineMeshRend.Enabled = false;
            return;
        }
        areaMeshRend.Transform.Position = new Vector3(0f, DrawOrderSlot() * DrawOrderLift, 0f);
        float m = GameManager.gm?.AreaColorMultiplier ?? 1f;
        areaMeshRend.Material = Materials.Diffuse(Name + "Area", new Color(_color.R * m, _color.G * m, _color.B * m, 1f));
        areaOutlineMeshRend.Material = Materials.Diffuse(Name + "AreaOutline",
            new Color(_color.R * OutlineShade, _color.G * OutlineShade, _color.B * OutlineShade, 1f));
    }

    private int DrawOrderSlot()
    {
        var colors = EnemyContainer.Instance.IsAlive() ? EnemyContainer.Instance!._enemyColors : [];
        return _isPlayer ? colors.Length + 1 : 1 + Math.Max(0, Array.IndexOf(colors, _color));
    }

    // The boxes are kept and moved rather than made anew: a large territory has thousands, and
    // making and destroying them on every rebuild cost more than the rest of the rebuild.
    private void AddAreaColliders()
    {
        int boxes = area is null ? 0 : AreaColliderSelection.BoundaryBoxCount(_areaVertices.Count);
        while (_areaColliders.Count > boxes)
        {
            var spare = _areaColliders[^1];
            _areaColliders.RemoveAt(_areaColliders.Count - 1);
            if (!spare.IsAlive()) continue;
            spare.Enabled = false;
            _spareAreaColliders.Add(spare);
        }
        for (int b = 0; b < boxes; b++)
        {
            if (b == _areaColliders.Count) _areaColliders.Add(TakeAreaBox());
            _areaColliders[b].Center = _areaVertices[AreaColliderSelection.BoundaryBoxVertex(b)];
        }

        if (_isPlayer)
        {
            int effects = AreaColliderSelection.CaptureEffectCount(_psPositions.Count, _newZoneEffectPool.Count);
            for (int j = 0; j < effects; j++)
            {
                var effect = _newZoneEffectPool[j];
                effect.Transform.Position = _psPositions[AreaColliderSelection.CaptureEffectPoint(j)];
                effect.Play();
            }
        }
        _psPositions.Clear();
    }

    private BoxCollider TakeAreaBox()
    {
        while (_spareAreaColliders.Count > 0)
        {
            var spare = _spareAreaColliders[^1];
            _spareAreaColliders.RemoveAt(_spareAreaColliders.Count - 1);
            if (!spare.IsAlive()) continue;
            spare.Enabled = true;
            return spare;
        }
        var box = area!.GameObject.AddComponent<BoxCollider>();
        box.Size = BoundaryBoxSize;
        box.IsTrigger = true;
        return box;
    }

    // The effects wait far above the arena until a capture moves them to its trail.
    private void CreatePullNewAreaFX()
    {
        if (_psTestCreateArea is null) return;
        var parent = BlockContainer.Instance.IsAlive() ? BlockContainer.Instance!.Transform : null;
        for (int i = 0; i < CaptureEffectCount; i++)
        {
            var instance = _psTestCreateArea.Instantiate(EffectParking, Quaternion.Identity, parent);
            if (instance.GetComponentInChildren<ParticleEffect>() is { } effect) _newZoneEffectPool.Add(effect);
        }
    }
}
