using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Fades a block from its template colour to its owner's, then dresses it in the owner's material;
/// a block its owner takes back from its spares fades again (see <see cref="FadeAgain"/>).
/// </summary>
public sealed class BlockColorSetter : Component
{
    public float _timeToSetColor = 2f;
    private Material? _finalMaterial;
    private Color _targetColor = new(0f, 0f, 0f, 0f);
    private Material? _mat;
    private MeshRenderer? _meshRenderer;
    private MeshRenderer? _ownRenderer;
    private MaterialFade? _fade;
    private Color _startColor;
    private Action? _dressFinal;
    private bool _started;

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
        _startColor = _mat.Color;
        _dressFinal = () => SetMaterial(_finalMaterial);
        _fade = NewFade(_mat);
    }

    protected override void Start()
    {
        _started = true;
        _meshRenderer = _ownRenderer;
        if (_meshRenderer is null || _fade is null) return;
        _meshRenderer.Material = _mat;
        _fade.Begin(_targetColor);
    }

    /// <summary>
    /// Starts the fade over from the template colour towards <see cref="TargetColor"/>, for a block
    /// laid or stacked again. Before its first frame the block's own start does this.
    /// </summary>
    public void FadeAgain()
    {
        if (!_started || _meshRenderer is null || _mat is null) return;
        // A tween plays once: the fade still running from the block's last use stops, a new one starts.
        _fade?.Kill();
        _mat.Color = _startColor;
        _meshRenderer.Material = _mat;
        _fade = NewFade(_mat);
        _fade.Begin(_targetColor);
    }

    private MaterialFade NewFade(Material material)
    {
        var fade = new MaterialFade(material, _timeToSetColor);
        fade.SetLink(GameObject).OnComplete(_dressFinal!);
        return fade;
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
