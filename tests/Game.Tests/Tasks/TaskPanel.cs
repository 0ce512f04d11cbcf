using System.Globalization;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Tasks;

/// <summary>
/// The real gameplay scene launched over a store seeded by hand, with the home screen's task panel
/// reached through its buttons; rows out of sight are scrolled to with the wheel, as a player would.
/// </summary>
internal sealed class TaskPanel
{
    /// <param name="stored">Stored values as "Key=value" pairs separated by spaces; a value with a point is a float.</param>
    public TaskPanel(string stored = "", bool withRivals = false) => Round = new RoundDriver(Seeded(stored), withRivals: withRivals);

    public RoundDriver Round { get; }

    public StartPage Home => Round.Home;
    public SceneObject Panel => Home.ObjAchievement!;
    public bool Shows => Panel.ActiveInHierarchy;
    public ScrollView List => Panel.GetComponentInChildren<ScrollView>()!;

    public static Preferences Seeded(string stored)
    {
        var store = Preferences.OpenInMemory();
        foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            if (value.Contains('.')) store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
            else store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }
        return store;
    }

    public void Open()
    {
        Round.Click(Home.BtnOpenAchievement!);
        Assert.True(Shows, "the task panel did not open");
    }

    public void Close()
    {
        Round.Click(Home.BtnCloseAchievement!);
        Assert.False(Shows, "the task panel did not close");
    }

    /// <summary>The row of task <paramref name="task"/> (1 to 8).</summary>
    public BaseTask Row(int task) =>
        Panel.Transform.Find("Card/ListArea/List/Content/Task" + task)?.GameObject.GetComponent<BaseTask>()
        ?? throw new InvalidOperationException($"No row for task {task}.");

    public bool ButtonShows(int task) => Row(task).BtnUse!.GameObject.ActiveInHierarchy;
    public bool MarkShows(int task) => Row(task).ObjSign!.ActiveInHierarchy;
    public bool BarShows(int task) => Row(task).ObjSlider!.ActiveInHierarchy;
    public string Text(int task) => Row(task).TxtDes!.Text;
    public float Fill(int task) => Row(task).ImgFill!.FillAmount;

    /// <summary>The tasks whose rows show the in-use mark.</summary>
    public int[] Marked() => Enumerable.Range(1, 8).Where(MarkShows).ToArray();

    /// <summary>The tasks whose rows offer their use button.</summary>
    public int[] Offered() => Enumerable.Range(1, 8).Where(ButtonShows).ToArray();

    /// <summary>Turns the wheel over the list until the row lies wholly in sight, then presses its use button.</summary>
    public void Use(int task)
    {
        var viewport = ((RectTransform)List.Transform).ScreenRect;
        var row = (RectTransform)Row(task).Transform;
        Round.Host.Input.PointerPosition = viewport.Center;
        for (int i = 0; i < 40 && !Inside(row.ScreenRect, viewport); i++)
        {
            Round.Host.Input.Wheel = row.ScreenRect.Y < viewport.Y ? 1f : -1f;
            Round.Step();
        }
        Round.Host.Input.Wheel = 0f;
        Round.Step();
        Assert.True(Inside(row.ScreenRect, viewport), $"task {task}'s row never came into sight");
        Round.Click(Row(task).BtnUse!);
    }

    /// <summary>The names of the skin objects the player's runner shows.</summary>
    public string[] PlayerSkins() =>
        Round.Player.GetComponentInChildren<SkinManager>()!.SkinMaterials.Where(s => s!.ActiveSelf).Select(s => s!.Name).ToArray();

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
