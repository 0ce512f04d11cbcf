using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Makers of the few kinds of material the game's scene builders use.</summary>
public static class Materials
{
    /// <summary>A new lit material; every call gives its own, so recolouring one never touches another.</summary>
    public static Material Diffuse(string name, Color color) => new(name, color, "Diffuse");

    /// <summary>A new material drawn in its colour as it is (eyes, glows, UI-like marks).</summary>
    public static Material Unlit(string name, Color color) => new(name, color, "Unlit");
}
