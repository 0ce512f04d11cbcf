/*
 * Lists the skins as data: each entry pairs a name and title with a method that builds the
 * headgear and a growth factor. RunnerModel.Create walks the list, makes one object per entry
 * under the head, scales it about the head's centre, runs the builder on it and shows only the
 * chosen index. PrefsTool stores that index, so reordering entries changes what a saved choice
 * means. The builders keep no state and write their sizes as they are before growth.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The nine runner skins, by index. The body keeps the character's own colour; a skin is the
/// headgear, big and bold enough to tell apart at a glance from the follow camera.
/// </summary>
public static class RunnerSkins
{
    // Head space: the head's centre is 0.13 above its pivot, the sphere 0.3 across, the face towards +z.
    public static readonly IReadOnlyList<RunnerSkin> All =
    [
        new("Classic", GameTexts.SkinClassic, Hair),
        new("Cap", GameTexts.SkinCap, Cap, 1.25f),
        new("Bunny", GameTexts.SkinBunny, BunnyEars, 1.4f),
        new("Knight", GameTexts.SkinKnight, KnightHelmet, 1.25f),
        new("Ninja", GameTexts.SkinNinja, NinjaBand),
        new("Crown", GameTexts.SkinCrown, Crown, 1.4f),
        new("Robot", GameTexts.SkinRobot, RobotHead, 1.25f),
        new("Cat", GameTexts.SkinCat, CatEars, 1.5f),
        new("TopHat", GameTexts.SkinTopHat, TopHat, 1.3f),
    ];

    /// <summary>
    /// Slightly wider than the head (0.31 against 0.3) and spanning heights 0.13 to 0.29, so it
    /// covers the upper half without sinking into the face sphere.
    /// </summary>
    private static void Hair(SceneObject head) =>
        Part(head, "Hair", Primitives.Sphere, new(0f, 0.21f, -0.01f), new(0.31f, 0.16f, 0.31f), Palette.Charcoal);

    private static void Cap(SceneObject head)
    {
        Part(head, "Crown", Primitives.Cylinder, new(0f, 0.24f, 0f), new(0.32f, 0.1f, 0.32f), Palette.Red);
        // Reaches from z 0.09, inside the crown of the cap, to 0.25, so it joins the crown without
        // a gap.
        Part(head, "Visor", Primitives.Cube, new(0f, 0.21f, 0.17f), new(0.22f, 0.03f, 0.16f), Palette.Red);
    }

    private static void BunnyEars(SceneObject head)
    {
        foreach (float side in Sides)
        {
            // The tilt changes sign with the side, so both ears lean outwards at the top.
            ModelParts.Shape(head, "Ear", Primitives.Cube, new(0.07f * side, 0.38f, 0f), new(0.07f, 0.26f, 0.035f),
                new(0f, 0f, -10f * side), Materials.Diffuse("Ear", Palette.White));
            // Its front lies at z 0.025 against 0.0175 for the ear, so the pink shows; it needs
            // the same tilt as the ear to stay aligned.
            ModelParts.Shape(head, "EarInside", Primitives.Cube, new(0.075f * side, 0.37f, 0.02f), new(0.04f, 0.18f, 0.01f),
                new(0f, 0f, -10f * side), Materials.Diffuse("EarInside", Palette.Pink));
        }
    }

    private static void KnightHelmet(SceneObject head)
    {
        Part(head, "Helmet", Primitives.Cube, new(0f, 0.13f, 0f), new(0.34f, 0.32f, 0.34f), Palette.Silver);
        // The helmet's front is at z 0.17 and the slit reaches 0.176; set flush or deeper, it
        // would be lost in the silver.
        Part(head, "Slit", Primitives.Cube, new(0f, 0.15f, 0.171f), new(0.24f, 0.04f, 0.01f), Palette.Charcoal);
        Part(head, "Plume", Primitives.Cube, new(0f, 0.34f, -0.02f), new(0.05f, 0.14f, 0.22f), Palette.Red);
    }

    private static void NinjaBand(SceneObject head)
    {
        Part(head, "Band", Primitives.Cylinder, new(0f, 0.19f, 0f), new(0.315f, 0.06f, 0.315f), Palette.Charcoal);
        // Its top edge, at 0.105, stays below the eyes, which start at 0.12.
        Part(head, "Mask", Primitives.Cube, new(0f, 0.06f, 0.135f), new(0.26f, 0.09f, 0.04f), Palette.Charcoal);
        foreach (float side in Sides)
            ModelParts.Shape(head, "Tail", Primitives.Cube, new(0.04f * side, 0.18f, -0.22f), new(0.04f, 0.03f, 0.16f),
                new(20f, 12f * side, 0f), Materials.Diffuse("Tail", Palette.Charcoal));
    }

    /// <summary>
    /// Growth moves pieces away from the head's centre as well as enlarging them: at 1.4 the ring
    /// written at height 0.3 ends up at 0.13 + 0.17 * 1.4 = 0.368.
    /// </summary>
    private static void Crown(SceneObject head)
    {
        Part(head, "Ring", Primitives.Cylinder, new(0f, 0.3f, 0f), new(0.22f, 0.07f, 0.22f), Palette.Gold);
        // Offsets from the crown's axis only; the loop adds the height, and the 45 degree turn
        // points an edge of each spike forwards.
        Vector3[] spikes = [new(0.08f, 0f, 0f), new(-0.08f, 0f, 0f), new(0f, 0f, 0.08f), new(0f, 0f, -0.08f)];
        foreach (var at in spikes)
            ModelParts.Shape(head, "Spike", Primitives.Cube, at + new Vector3(0f, 0.36f, 0f), new(0.05f, 0.07f, 0.05f),
                new(0f, 45f, 0f), Materials.Diffuse("Spike", Palette.Gold));
        // Centred on the ring's rim, at radius 0.11, so half of the gem stands out.
        Part(head, "Gem", Primitives.Sphere, new(0f, 0.3f, 0.11f), new(0.045f, 0.045f, 0.045f), Palette.Red);
    }

    private static void RobotHead(SceneObject head)
    {
        Part(head, "Box", Primitives.Cube, new(0f, 0.13f, 0f), new(0.33f, 0.3f, 0.3f), Palette.Silver);
        // Unlit, like the bulb, so it keeps its full colour in shade and seems to glow. It sits
        // just proud of the box front at z 0.15.
        ModelParts.Shape(head, "Visor", Primitives.Cube, new(0f, 0.15f, 0.152f), new(0.26f, 0.07f, 0.01f), Materials.Unlit("Visor", Palette.Cyan));
        Part(head, "Antenna", Primitives.Cylinder, new(0f, 0.34f, 0f), new(0.02f, 0.12f, 0.02f), Palette.Charcoal);
        ModelParts.Shape(head, "Bulb", Primitives.Sphere, new(0f, 0.41f, 0f), new(0.06f, 0.06f, 0.06f), Materials.Unlit("Bulb", Palette.Red));
    }

    private static void CatEars(SceneObject head)
    {
        // A square plate standing on its corner, so its upper half reads as a pointed ear. The
        // turn needs no mirroring, because a square looks the same at 45 and -45 degrees.
        foreach (float side in Sides)
            ModelParts.Shape(head, "Ear", Primitives.Cube, new(0.09f * side, 0.27f, 0f), new(0.09f, 0.09f, 0.04f),
                new(0f, 0f, 45f), Materials.Diffuse("Ear", Palette.Orange));
        Part(head, "Nose", Primitives.Sphere, new(0f, 0.11f, 0.15f), new(0.035f, 0.035f, 0.035f), Palette.Pink);
    }

    private static void TopHat(SceneObject head)
    {
        Part(head, "Brim", Primitives.Cylinder, new(0f, 0.265f, 0f), new(0.32f, 0.02f, 0.32f), Palette.Charcoal);
        Part(head, "Hat", Primitives.Cylinder, new(0f, 0.37f, 0f), new(0.2f, 0.2f, 0.2f), Palette.Charcoal);
        // A little wider than the hat (0.205 against 0.2), which keeps the red outside the
        // charcoal.
        Part(head, "Band", Primitives.Cylinder, new(0f, 0.3f, 0f), new(0.205f, 0.04f, 0.205f), Palette.Red);
    }

    /// <summary>
    /// Multiplies x offsets and turns to mirror a piece, left first. It is initialised after All,
    /// which works because All only stores the builders; calling one during initialisation would
    /// find this still null.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// Covers the plain case, unrotated and diffuse, with one name for both object and material;
    /// turned or unlit pieces call ModelParts.Shape directly.
    /// </summary>
    private static void Part(SceneObject head, string name, Mesh mesh, Vector3 at, Vector3 size, Color color) =>
        ModelParts.Shape(head, name, mesh, at, size, Materials.Diffuse(name, color));
}
