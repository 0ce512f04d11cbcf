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
    private MeshRenderer? _ownRenderer;
    private MaterialFade? _fade;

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

    // The block's own material and its fade are made with the block; its first frame only starts the fade.
    protected override void Awake()
    {
        _ownRenderer = GetComponentInChildren<MeshRenderer>();
        if (_ownRenderer?.Material is not { } template) return;
        _mat = template.Clone();
        _fade = new MaterialFade(_mat, _timeToSetColor);
        _fade.SetLink(GameObject).OnComplete(() => SetMaterial(_finalMaterial));
    }

    protected override void Start()
    {
        _meshRenderer = _ownRenderer;
        if (_meshRenderer is null || _fade is null) return;
        _meshRenderer.Material = _mat;
        _fade.Begin(_targetColor);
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
