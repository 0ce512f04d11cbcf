using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The low-poly runner built from primitives: feet at its origin, facing +z, about one and a half
/// units tall.
/// Its <see cref="ModelRenderer"/> dresses the body in the character's colour; each of the nine
/// skins is a whole object on its head, one of them shown.
/// </summary>
public sealed class RunnerModel : Component
{
    public const string ObjectName = "Model";
    public const float HipHeight = 0.36f;

    // The figure is drawn larger than its proportions are written, so it reads from the follow camera.
    private const float FigureScale = 1.5f;

    private static readonly Vector3 HeadCentre = new(0f, 0.13f, 0f);

    private SceneObject[] _skins = [];

    /// <summary>The skin objects, slot i skin i (see <see cref="RunnerSkins"/>).</summary>
    public IReadOnlyList<SceneObject> Skins => _skins;

    /// <summary>Where the carried stack sits on the runner's back, in model space.</summary>
    public static readonly Vector3 BackAnchor = new(0f, 0.55f, -0.36f);

    /// <summary>Builds a runner under <paramref name="parent"/> wearing skin <paramref name="skin"/> (0 to 8).</summary>
    public static RunnerModel Create(SceneObject parent, int skin = 0)
    {
        var root = new SceneObject(ObjectName, parent);
        var figure = ModelParts.Pivot(root, "Figure", Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(FigureScale);
        var body = root.AddComponent<ModelRenderer>();
        body.Material = Materials.Diffuse("Body", Color.White);
        var animator = root.AddComponent<Animator>();
        var flesh = Materials.Diffuse("Skin", Palette.Skin);
        var shoes = Materials.Diffuse("Shoes", Palette.White);

        var legs = new Transform[2];
        var arms = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var leg = ModelParts.Pivot(figure, side < 0 ? "LeftLeg" : "RightLeg", new(0.09f * side, HipHeight, 0f));
            body.AddBodyPart(ModelParts.Shape(leg, "Thigh", Primitives.Cube, new(0f, -0.17f, 0f), new(0.12f, 0.34f, 0.13f), null));
            ModelParts.Shape(leg, "Shoe", Primitives.Cube, new(0f, -0.325f, 0.025f), new(0.13f, 0.07f, 0.18f), shoes);
            legs[i] = leg.Transform;
        }

        var hips = ModelParts.Pivot(figure, "Hips", new(0f, HipHeight, 0f));
        body.AddBodyPart(ModelParts.Shape(hips, "Torso", Primitives.Cube, new(0f, 0.19f, 0f), new(0.32f, 0.34f, 0.2f), null));
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var arm = ModelParts.Pivot(hips, side < 0 ? "LeftArm" : "RightArm", new(0.215f * side, 0.33f, 0f));
            body.AddBodyPart(ModelParts.Shape(arm, "Sleeve", Primitives.Cube, new(0f, -0.14f, 0f), new(0.09f, 0.3f, 0.1f), null));
            ModelParts.Shape(arm, "Hand", Primitives.Sphere, new(0f, -0.3f, 0f), new(0.1f, 0.1f, 0.1f), flesh);
            arms[i] = arm.Transform;
        }

        var head = ModelParts.Pivot(hips, "Head", new(0f, 0.38f, 0f));
        ModelParts.Shape(head, "Face", Primitives.Sphere, HeadCentre, new(0.3f, 0.3f, 0.3f), flesh);
        var eye = Materials.Unlit("Eye", Palette.Eye);
        foreach (float side in new[] { -1f, 1f })
            ModelParts.Shape(head, "Eye", Primitives.Sphere, new(0.065f * side, 0.15f, 0.135f), new(0.045f, 0.06f, 0.03f), eye);

        var skins = new SceneObject[RunnerSkins.All.Count];
        for (int i = 0; i < skins.Length; i++)
        {
            skins[i] = new SceneObject(RunnerSkins.All[i].Name, head);
            float grown = RunnerSkins.All[i].Scale;
            skins[i].Transform.LocalScale = new Vector3(grown);
            skins[i].Transform.LocalPosition = HeadCentre * (1f - grown);
            RunnerSkins.All[i].BuildHeadgear(skins[i]);
            skins[i].SetActive(i == skin);
        }

        var pose = root.AddComponent<RunnerPose>();
        pose.Animator = animator;
        pose.Hips = hips.Transform;
        pose.Head = head.Transform;
        pose.LeftArm = arms[0];
        pose.RightArm = arms[1];
        pose.LeftLeg = legs[0];
        pose.RightLeg = legs[1];

        var model = root.AddComponent<RunnerModel>();
        model._skins = skins;
        return model;
    }
}
