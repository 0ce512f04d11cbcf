namespace TurfRun.Engine;

/// <summary>
/// The root of a character model built from parts. Setting <see cref="Material"/> dresses every part
/// that wears the body colour (parts with their own fixed colour keep it).
/// </summary>
public sealed class ModelRenderer : Component
{
    private readonly List<MeshRenderer> _bodyParts = new();
    private Material? _material;

    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            foreach (var part in _bodyParts)
                if (!part.IsDestroyed) part.Material = value;
        }
    }

    /// <summary>Registers a renderer that wears the body material.</summary>
    public void AddBodyPart(MeshRenderer part)
    {
        _bodyParts.Add(part);
        if (_material is not null) part.Material = _material;
    }

    public IReadOnlyList<MeshRenderer> BodyParts => _bodyParts;
}
