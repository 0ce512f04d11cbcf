using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The task panel of the home screen: a card that fits the window, the eight task rows in a
/// scrolling list, and a close button. Each row shows its skin on the real runner model, the
/// task's goal and progress, and its use button or in-use mark; a locked row greys its picture.
/// </summary>
public static class TaskPanelBuilder
{
    private const float PictureSide = 140f;
    private const float RightColumn = 150f;

    private static readonly Color RowColor = Color.FromBytes(244, 246, 251);
    private static readonly Color TileColor = Color.FromBytes(214, 228, 255);
    private static readonly Color LockVeil = new(0.12f, 0.14f, 0.22f, 0.5f);

    /// <summary>
    /// The rows in order, each with the skin its task unlocks: skin 0 is the default everyone
    /// wears from the start, and Task1 … Task8 unlock skins 1 … 8.
    /// </summary>
    private static readonly (Func<SceneObject, BaseTask> Add, int Skin, string Goal)[] Rows =
    [
        (o => o.AddComponent<Task1>(), 1, GameTexts.GoalLogIn2),
        (o => o.AddComponent<Task2>(), 2, GameTexts.GoalLogIn3),
        (o => o.AddComponent<Task3>(), 3, GameTexts.GoalBest10),
        (o => o.AddComponent<Task4>(), 4, GameTexts.GoalBest30),
        (o => o.AddComponent<Task5>(), 5, GameTexts.GoalKills5),
        (o => o.AddComponent<Task6>(), 6, GameTexts.GoalKills10),
        (o => o.AddComponent<Task7>(), 7, GameTexts.GoalSurvive3000),
        (o => o.AddComponent<Task8>(), 8, GameTexts.GoalSurvive5000),
    ];

    /// <summary>Builds the panel under the home screen's canvas, closed: its rows wake when it first opens.</summary>
    public static (SceneObject Panel, Button Close) Build(SceneObject canvas)
    {
        var panel = UiKit.Stretch("Achievement", canvas);
        UiKit.Dimmer(panel, UiKit.Dim);
        var card = UiKit.Rect("Card", panel, UiKit.Middle, Vector2.Zero, new Vector2(640f, 1160f));
        UiKit.RoundedImage(card, UiKit.Paper, 36f);
        card.AddComponent<FitWithin>();
        UiKit.Label(card, "Title", GameTexts.TasksTitle, 50f, UiKit.Ink, UiKit.Top, new Vector2(0f, -58f), new Vector2(560f, 76f));
        var close = UiKit.Button("BtnClose", card, GameTexts.Close, UiKit.Orange, UiKit.Bottom, new Vector2(0f, 72f), new Vector2(300f, 96f), 44f);

        var listArea = Inset(UiKit.Stretch("ListArea", card), left: 16f, bottom: 140f, right: 16f, top: 112f);
        UiKit.RoundedImage(listArea, UiKit.Track.Scaled(1.03f), 24f).RaycastTarget = false;
        var view = Ui.CreateScrollView("List", listArea);
        view.Handle = ScrollHandle(listArea);
        var content = view.Content!.GameObject;
        for (int i = 0; i < Rows.Length; i++) Row(content, i);
        content.AddComponent<RowGrid>();

        panel.AddComponent<AchievementPanel>();
        panel.SetActive(false);
        return (panel, close);
    }

    private static void Row(SceneObject content, int index)
    {
        var (add, skin, goal) = Rows[index];
        // Placed by the content's row grid.
        var row = new SceneObject($"Task{index + 1}", content, new RectTransform());
        UiKit.RoundedImage(row, RowColor, 26f);

        var tile = UiKit.Rect("Picture", row, new Vector2(0f, 0.5f), new Vector2(14f + PictureSide / 2f, 0f), new Vector2(PictureSide, PictureSide));
        UiKit.RoundedImage(tile, TileColor, 22f);
        var preview = UiKit.Stretch("Runner", tile).AddComponent<ModelPreview>();
        preview.Model = PreviewModel(tile, skin);
        // A portrait: the upper body and the headgear, where the skins differ.
        preview.Focus = preview.Model.Transform.Find("Figure/Hips")?.GameObject;

        var text = TextColumn(row);
        var name = UiKit.Label(text, "Name", RunnerSkins.All[skin].Title, 34f, UiKit.Ink, new Vector2(0f, 1f), new Vector2(0f, -22f), Vector2.Zero);
        Widen(name, 40f);
        var goalLabel = UiKit.Label(text, "Goal", goal, 24f, UiKit.Grey, new Vector2(0f, 1f), new Vector2(0f, -60f), Vector2.Zero);
        Widen(goalLabel, 32f);
        var progress = UiKit.Label(text, "TxtDes", "", 24f, UiKit.Ink, new Vector2(0f, 0f), new Vector2(0f, 48f), Vector2.Zero);
        Widen(progress, 32f);

        var slider = UiKit.Stretch("Slider", row);
        var track = UiKit.Rect("Track", TextColumn(slider), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(0f, 18f));
        Widen(track, 18f);
        UiKit.RoundedImage(track, UiKit.Track, 9f);
        var fill = UiKit.RoundedImage(UiKit.Stretch("Fill", track), UiKit.Green, 9f);
        fill.FillMethod = FillMethod.Horizontal;
        var veil = UiKit.Rect("Veil", slider, new Vector2(0f, 0.5f), new Vector2(14f + PictureSide / 2f, 0f), new Vector2(PictureSide, PictureSide));
        UiKit.RoundedImage(veil, LockVeil, 22f);
        var badge = UiKit.Rect("Lock", veil, new Vector2(1f, 0f), new Vector2(-24f, 26f), new Vector2(44f, 44f));
        UiKit.RoundedImage(badge, UiKit.Ink, 22f);
        var padlock = UiKit.Rect("Icon", badge, UiKit.Middle, Vector2.Zero, new Vector2(24f, 28f)).AddComponent<Image>();
        padlock.Icon = "lock";
        UiKit.Label(slider, "Locked", GameTexts.Locked, 28f, UiKit.Grey, new Vector2(1f, 0.5f), new Vector2(-RightColumn / 2f, 0f), new Vector2(RightColumn - 10f, 60f));

        var use = UiKit.Button("BtnUse", row, GameTexts.Use, UiKit.Green, new Vector2(1f, 0.5f), new Vector2(-RightColumn / 2f, 4f), new Vector2(124f, 66f), 32f);
        var sign = UiKit.Rect("Sign", row, new Vector2(1f, 0.5f), new Vector2(-RightColumn / 2f, 0f), new Vector2(128f, 60f));
        UiKit.RoundedImage(sign, UiKit.Blue, 30f);
        UiKit.Label(sign, "Caption", GameTexts.InUse, 28f, Color.White);

        var task = add(row);
        task.SkinIndex = skin;
        task.BtnUse = use;
        task.ObjSlider = slider;
        task.ImgFill = fill;
        task.TxtDes = progress;
        task.ObjSign = sign;
    }

    /// <summary>The runner in the player's colour wearing <paramref name="skin"/>, kept inactive: only its picture is drawn.</summary>
    private static SceneObject PreviewModel(SceneObject parent, int skin)
    {
        var model = RunnerModel.Create(parent, skin);
        model.GetComponent<ModelRenderer>()!.Material = Materials.Diffuse("Body", Palette.Player);
        model.GameObject.SetActive(false);
        return model.GameObject;
    }

    /// <summary>The part of a row between its picture and its button.</summary>
    private static SceneObject TextColumn(SceneObject row) =>
        Inset(UiKit.Stretch("Text", row), left: 28f + PictureSide, bottom: 0f, right: RightColumn, top: 0f);

    /// <summary>A left-aligned line (or bar) as wide as its column and <paramref name="height"/> tall.</summary>
    private static void Widen(TextLabel label, float height)
    {
        label.Alignment = TextAlignment.Left;
        label.Wrap = false;
        Widen(label.GameObject, height);
    }

    private static void Widen(SceneObject obj, float height)
    {
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMin with { X = 0f };
        rect.AnchorMax = rect.AnchorMax with { X = 1f };
        rect.SizeDelta = new Vector2(0f, height);
    }

    private static SceneObject Inset(SceneObject obj, float left, float bottom, float right, float top)
    {
        var rect = (RectTransform)obj.Transform;
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return obj;
    }

    private static RectTransform ScrollHandle(SceneObject listArea)
    {
        var track = UiKit.Rect("ScrollTrack", listArea, new Vector2(1f, 0.5f), new Vector2(-5f, 0f), new Vector2(6f, 0f));
        var rect = (RectTransform)track.Transform;
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(-8f, 14f);
        rect.OffsetMax = new Vector2(-2f, -14f);
        var handle = UiKit.Stretch("Handle", track);
        UiKit.RoundedImage(handle, UiKit.Grey, 3f).RaycastTarget = false;
        return (RectTransform)handle.Transform;
    }
}
