/*
 * Builds each colour from its red, green and blue bytes (0 to 255) once, when the class is
 * initialised. RunnerModel takes the face, hand, eye and shoe colours from here and RunnerSkins
 * the headgear colours, so changing one entry recolours each piece that names it.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The fixed colours of the game's look: the player, the runners' details, the arena.</summary>
public static class Palette
{
    public static readonly Color Player = Color.FromBytes(38, 132, 255);

    public static readonly Color Skin = Color.FromBytes(255, 205, 160);
    public static readonly Color Eye = Color.FromBytes(30, 30, 38);
    public static readonly Color White = Color.FromBytes(250, 250, 250);
    /// <summary>
    /// Shared by the hair, the helmet slit, the ninja pieces, the antenna and the top hat.
    /// </summary>
    public static readonly Color Charcoal = Color.FromBytes(48, 48, 56);
    public static readonly Color Silver = Color.FromBytes(196, 202, 212);
    public static readonly Color Gold = Color.FromBytes(255, 200, 40);
    public static readonly Color Red = Color.FromBytes(232, 56, 56);
    public static readonly Color Pink = Color.FromBytes(255, 150, 190);
    public static readonly Color Cyan = Color.FromBytes(60, 230, 255);
    public static readonly Color Orange = Color.FromBytes(255, 140, 30);

    public static readonly Color ArenaGround = Color.FromBytes(236, 240, 244);
    public static readonly Color ArenaRim = Color.FromBytes(178, 188, 204);
    public static readonly Color Obstacle = Color.FromBytes(120, 132, 156);
    public static readonly Color ObstacleCap = Color.FromBytes(255, 186, 60);
}
