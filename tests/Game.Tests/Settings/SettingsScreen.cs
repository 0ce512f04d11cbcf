using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Settings;

/// <summary>The settings panel and the real-name form of a real gameplay scene, reached as a player does: the gear, then the entries.</summary>
internal sealed class SettingsScreen
{
    public SettingsScreen(Preferences? store = null) => Round = new RoundDriver(store);

    public RoundDriver Round { get; }

    public SceneObject PanelObject => Round.Menu.ObjSettingPanel!;
    public SettingPanel Panel => PanelObject.GetComponent<SettingPanel>()!;
    public bool PanelShows => PanelObject.ActiveInHierarchy;
    public AudioSource Music => AudioManager.instance!.bgMusic!;

    public SceneObject Form => PanelObject.Transform.Find("RealNameForm")!.GameObject;
    public IdCard Check => Form.GetComponent<IdCard>()!;
    public string Verdict => Check.Output!.Text;

    public void Open() => Round.Click(Round.Menu.BtnSetting!);

    public void OpenRealNameForm()
    {
        Open();
        Round.Click(ButtonNamed("BtnRealName"));
    }

    public Button ButtonNamed(string name) =>
        PanelObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>Types the text into the focused field in one frame, as a keyboard (or a paste) delivers it.</summary>
    public void Type(string text)
    {
        Round.Host.Input.TypedText = text;
        Round.Step();
        Round.Host.Input.TypedText = null;
    }

    public void PressEscape()
    {
        Round.Host.Input.KeysHeld.Add(Key.Escape);
        Round.Step();
        Round.Host.Input.KeysHeld.Remove(Key.Escape);
        Round.Step();
    }

    public void Erase(int presses)
    {
        Round.Host.Input.Backspaces = presses;
        Round.Step();
        Round.Host.Input.Backspaces = 0;
    }
}
