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
    // A soft round shadow at the feet, just above the territories and trails there; it goes down with a sinking runner.
    public const string ShadowName = "Shadow";
    private static readonly Vector3 ShadowPlace = new(0f, -StandingHeight + 0.035f, 0f);
    private static readonly Vector3 ShadowSize = new(0.9f, 0.01f, 0.9f);
    private static readonly Color ShadowColor = new(0.05f, 0.08f, 0.15f, 0.22f);

    // The prism of 3D mode stands on the arena's ground and reaches up to the runners' feet.
    private const float PrismHeight = 1.5f;
    private static readonly Vector3 PrismOffset = new(0f, -PrismHeight, 0f);

    /// <summary>
    /// Makes <paramref name="root"/> a runner: the model facing +z with its animator, a rigid body
    /// that drags to a top speed and stays upright at its height, a trigger collider that meets trails,
    /// territories and blocks, the trail ribbon (dressed in the runner's colour by <see cref="Dress"/>)
    /// and the shadow at its feet.
    /// </summary>
    public static RunnerBody BuildRunner(SceneObject root)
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
        trail.Material = Materials.Unlit("Trail", Color.White);

        ModelParts.Shape(root, ShadowName, Primitives.Cylinder, ShadowPlace, ShadowSize, Materials.Unlit(ShadowName, ShadowColor));

        var stackParent = ModelParts.Pivot(model.GameObject, "StackParent", RunnerModel.BackAnchor);
        var groundPlace = ModelParts.Pivot(model.GameObject, "SetOnGroundPosition", GroundBlockPlace);
        return new RunnerBody(root, model, stackParent, groundPlace);
    }

    /// <summary>Gives a character the scene values every runner shares.</summary>
    public static void Configure(Character character, RunnerBody body)
    {
        character._model = body.Model.GameObject;
        character.speed = Speed;
        character.turnSpeed = TurnSpeed;
        character._minDistanceSetBlock = MinDistanceSetBlock;
        character._heightMesh = PrismHeight;
        character._offsetMesh = PrismOffset;
    }

    /// <summary>
    /// Puts a runner in its colour: the character's own colour and material, its trail ribbon (a
    /// lighter shade, so it reads over its own territory) and the burst it leaves when it dies. A
    /// rival's colour is chosen after its template is made, so this comes after instantiating.
    /// </summary>
    public static void Dress(Character character, Color color, Material selfMaterial)
    {
        character.Color = color;
        character.SelfMaterial = selfMaterial;
        if (character.GetComponentInChildren<TrailRenderer>()?.Material is { } ribbon) ribbon.Color = Color.Lerp(color, Color.White, 0.35f);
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
        var body = BuildRunner(root);
        var character = root.AddComponent<T>();
        Configure(character, body);
        Dress(character, color, selfMaterial);
        return body;
    }

    /// <summary>The player's character "Player" at <paramref name="spawn"/>, with the capture sparkles and the stored skin.</summary>
    public static RunnerBody CreatePlayer(Vector3 spawn)
    {
        var body = CreateRunner<PlayerMovement>(PlayerName, spawn, Palette.Player, Materials.Diffuse("PlayerBlocks", Palette.Player));
        body.Root.GetComponent<PlayerMovement>()!._psTestCreateArea = EffectTemplates.Capture(Palette.Player);
        // Only the player changes skins; bots keep the default look and their slot colours.
        var skins = body.Model.GameObject.AddComponent<SkinManager>();
        skins.meshRender = body.Model.GetComponent<ModelRenderer>();
        skins.SkinMaterials = [.. body.Model.Skins];
        return body;
    }
}
