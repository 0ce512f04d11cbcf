using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A block's fade from its material's colour to another; made with the block, so the fade starts without allocating.</summary>
internal sealed class MaterialFade : Tween
{
    private readonly Material _material;
    private Color _from;
    private Color _to;

    public MaterialFade(Material material, float duration) : base(duration, material) => _material = material;

    /// <summary>Starts fading from the colour the material has now.</summary>
    public void Begin(Color to)
    {
        _from = _material.Color;
        _to = to;
        Tweens.Play(this);
    }

    protected override void Apply(float eased) => _material.Color = Color.LerpUnclamped(_from, _to, eased);
}
