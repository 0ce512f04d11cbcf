using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Builders of the runners: the parts every character shares (model, body, collider, trail, the
/// stack's places) and the player's character "Player". The carried stack itself is added by the
/// stack's own builder, on the places given back in <see cref="RunnerBody"/>.
/// </summary>
public static class CharacterTemplates
{
    public const string PlayerName = "Player";

    /// <summary>Runners stand this high; their territories and trails lie this much lower.</summary>
    public const float StandingHeight = 0.5f;

    public const float Speed = 1f;
    public const float TurnSpeed = 14f;
    public const float MinDistanceSetBlock = 0.5f;
    public const float TrailStartWidth = 0.5f;

    private const float Drag = 8f;
    private const float ColliderRadius = 0.4f;
    private static readonly Vector3 ColliderCentre = new(0f, -0.2f, 0f);
    // The ribbon lies just above the territory so it reads on top of it.
    private static readonly Vector3 TrailOffset = new(0f, -StandingHeight + 0.03f, 0f);
    private static readonly Vector3 GroundBlockPlace = new(0f, 0.06f, -0.55f);

    // The prism of 3D mode stands on the arena's ground and reaches up to the runners' feet.
    private const float PrismHeight = 1.5f;
    private static readonly Vector3 PrismOffset = new(0f, -PrismHeight, 0f);

    /// <summary>
    /// Makes <paramref name="root"/> a runner: the model facing +z with its animator, a rigid body
    /// that drags to a top speed and stays upright at its height, a trigger collider that meets trails,
    /// territories and blocks, and the trail ribbon in <paramref name="color"/>.
    /// </summary>
    public static RunnerBody BuildRunner(SceneObject root, Color color)
    {
        root.Layer = GameLayers.Characters;
        var model = RunnerModel.Create(root);
        model.Transform.LocalPosition = new Vector3(0f, -StandingHeight, 0f);

        var body = root.AddComponent<RigidBody>();
        body.Drag = Drag;
        body.UseGravity = false;
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;

        var collider = root.AddComponent<SphereCollider>();
        collider.Center = ColliderCentre;
        collider.Radius = ColliderRadius;
        collider.IsTrigger = true;

        var trailObject = new SceneObject("Trail", root);
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.StartWidth = TrailStartWidth;
        trail.Offset = TrailOffset;
        trail.Material = Materials.Unlit("Trail", Color.Lerp(color, Color.White, 0.35f));

        var stackParent = ModelParts.Pivot(model.GameObject, "StackParent", RunnerModel.BackAnchor);
        var groundPlace = ModelParts.Pivot(model.GameObject, "SetOnGroundPosition", GroundBlockPlace);
        return new RunnerBody(root, model, stackParent, groundPlace);
    }

    /// <summary>Gives a character the scene values every runner shares.</summary>
    public static void Configure(Character character, RunnerBody body, Color color, Material selfMaterial)
    {
        character._model = body.Model.GameObject;
        character._color = color;
        character.SelfMaterial = selfMaterial;
        character.speed = Speed;
        character.turnSpeed = TurnSpeed;
        character._minDistanceSetBlock = MinDistanceSetBlock;
        character._heightMesh = PrismHeight;
        character._offsetMesh = PrismOffset;
        character._deathEffect = EffectTemplates.Death(color);
    }

    /// <summary>
    /// A runner named <paramref name="name"/> standing at <paramref name="spawn"/> (its feet's point on
    /// the ground), driven by a <typeparamref name="T"/>, in <paramref name="color"/>.
    /// </summary>
    public static RunnerBody CreateRunner<T>(string name, Vector3 spawn, Color color, Material selfMaterial) where T : Character, new()
    {
        var root = new SceneObject(name);
        root.Transform.Position = spawn + new Vector3(0f, StandingHeight, 0f);
        var body = BuildRunner(root, color);
        Configure(root.AddComponent<T>(), body, color, selfMaterial);
        return body;
    }

    /// <summary>The player's character "Player" at <paramref name="spawn"/>, with the capture sparkles.</summary>
    public static RunnerBody CreatePlayer(Vector3 spawn)
    {
        var body = CreateRunner<PlayerMovement>(PlayerName, spawn, Palette.Player, Materials.Diffuse("PlayerBlocks", Palette.Player));
        body.Root.GetComponent<PlayerMovement>()!._psTestCreateArea = EffectTemplates.Capture(Palette.Player);
        return body;
    }
}
