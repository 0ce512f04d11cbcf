namespace TurfRun.Engine;

/// <summary>Fades, locks or lets the pointer through a whole subtree of the screen UI, its own object included.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below; at 0 the subtree is neither drawn nor hit.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value)) { Log.Error($"Alpha of {this} must be a number; ignored."); return; }
            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>When false, buttons below take no clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
