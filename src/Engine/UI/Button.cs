namespace TurfRun.Engine;

/// <summary>
/// Clicks once when the pointer is released over it after pressing it. The pointer reaches it
/// through a raycast-target graphic on its object or below; while held, the button and its
/// subtree draw slightly smaller and its target graphic darker.
/// </summary>
public sealed class Button : Component
{
    private Graphic? _targetGraphic;

    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    /// <summary>When false the button still takes the pointer (nothing beneath gets it) but never clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the pressed look; the first graphic on the button's object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (GameObjectOrNull is null ? null : GetComponent<Graphic>());
        set => _targetGraphic = value;
    }

    /// <summary>Pressed and held over the button right now.</summary>
    public bool IsPressed { get; internal set; }

    protected internal override void OnDisable() => IsPressed = false;
}
