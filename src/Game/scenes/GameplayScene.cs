using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The gameplay scene "Gameplay", built as an editor would hold it. The order matters: the audio
/// manager wakes before the round controller (which starts the music), and the round controller
/// before the menu (which writes itself into it).
/// </summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    private static readonly Vector3 LightEuler = new(50f, -30f, 0f);

    public static void Build(Scene scene)
    {
        AudioBuilder.Build();
        new SceneObject("GameManager").AddComponent<GameManager>();

        // The HUD starts before the characters, which report to it from their own start on.
        var hud = HudBuilder.Build();
        ArenaBuilder.Build();
        var player = CharacterTemplates.CreatePlayer(Vector3.Zero);
        StackBuilder.Add(player, forPlayer: true);
        CameraRigBuilder.Build(player.Root);
        Sun();

        BlockFieldBuilder.Build();
        RivalsBuilder.Build();
        // After the camera rig, so the arrows see where the camera went this frame.
        EnemyIndicatorBuilder.Build(hud);
        var home = HomeScreenBuilder.Build();
        JoystickBuilder.Build(home);
        // The home screen shows the arena alone; the round's HUD comes with the round.
        var cover = hud.AddComponent<HiddenUnderHomeScreen>();
        cover.Home = home;
        cover.Group = hud.AddComponent<CanvasGroup>();
        MenuBuilder.Build(home);
        InfoPanelBuilder.Build();
        PersistentOverlays.EnsureBuilt();
    }

    private static void Sun()
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.Rotation = Rotation.Euler(LightEuler);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.Ambient = new Color(0.5f, 0.52f, 0.58f);
    }
}
