using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Fades a block from its template colour to its owner's, then dresses it in the owner's material.</summary>
public sealed class BlockColorSetter : Component
{
    public float _timeToSetColor = 2f;
    private Material? _finalMaterial;
    private Color _targetColor = new(0f, 0f, 0f, 0f);
    private Material? _mat;
    private MeshRenderer? _meshRenderer;

    public Color TargetColor
    {
        get => _targetColor;
        set => _targetColor = value;
    }

    public Material? FinalMaterial
    {
        get => _finalMaterial;
        set => _finalMaterial = value;
    }

    protected override void Start()
    {
        _meshRenderer = GetComponentInChildren<MeshRenderer>();
        if (_meshRenderer?.Material is null) return;
        _mat = _meshRenderer.Material.Clone();
        _meshRenderer.Material = _mat;
        Tweens.ColorTo(_mat, _targetColor, _timeToSetColor).SetLink(GameObject).OnComplete(() => SetMaterial(_finalMaterial));
    }

    public void SetMaterial(Material? material)
    {
        if (_meshRenderer is null) return;
        _meshRenderer.Material = material;
    }

    public void SetColor(Color color)
    {
        if (_meshRenderer?.Material is { } material) material.Color = color;
    }
}
