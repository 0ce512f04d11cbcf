namespace TurfRun.Engine;

/// <summary>How a surface is drawn: a shader by name and a colour. Shared by reference between renderers.</summary>
public sealed class Material
{
    public Material(string name, Color color, string shader = "Diffuse")
    {
        Name = name;
        Color = color;
        Shader = shader;
    }

    public string Name { get; set; }

    /// <summary>"Diffuse" is lit by the scene's light; "Unlit" draws the colour as it is.</summary>
    public string Shader { get; set; }

    public Color Color { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public Material Clone(string? name = null) => new(name ?? Name, Color, Shader);

    public override string ToString() => Name;
}
