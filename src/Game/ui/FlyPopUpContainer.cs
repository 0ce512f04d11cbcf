using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Spawns the pop-ups of the player's territory gains and kills over the HUD.</summary>
public sealed class FlyPopUpContainer : Component
{
    private const float AreaPopUpRise = 100f;

    public SceneObject? _parent;
    public Template? _areaPercentAdding;
    public Template? _kill;

    /// <summary>Shows a gain of <paramref name="value"/> percent; the pop-up keeps its template's colour.</summary>
    public void CreateAreaPercentPopUp(float value, Color color)
    {
        var text = Spawn(_areaPercentAdding, Transform.Position + new Vector3(0f, AreaPopUpRise, 0f));
        text?.UpdateValue(value);
    }

    /// <summary>Shows a kill in the victim's colour.</summary>
    public void CreateKillPoPup(Color color)
    {
        var text = Spawn(_kill, Transform.Position);
        text?.SetColor(color);
    }

    private FlyText? Spawn(Template? template, Vector3 position)
    {
        if (template is null)
        {
            Log.Error($"{nameof(FlyPopUpContainer)} on '{Name}' has no pop-up template; the pop-up is skipped.");
            return null;
        }
        var popUp = template.Instantiate(position, Transform.Rotation, _parent?.Transform);
        popUp.SetActive(true);
        var text = popUp.GetComponent<FlyText>();
        text?.Activate();
        return text;
    }
}
