namespace TurfRun.Engine;

/// <summary>
/// A part of the screen that belongs to one piece of the screen UI (a HUD corner, say): labels
/// standing in the scene are drawn clear of it, and things placed on the screen by code can ask
/// for it (<see cref="Ui.ReservedAreas"/>) to keep out of it too. Draws nothing itself.
/// </summary>
public sealed class ReservedArea : Component
{
    protected internal override void OnEnable() => UiSystem.For(GameObject.World).Reserved.Add(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.World).Reserved.Remove(this);

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public UiRect ScreenRect => Transform is RectTransform rect ? rect.ScreenRect : default;
}
