using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Shows one skin on a runner's model: each skin is a whole object of the model, and putting one
/// on hides all the others. Only the player's runner carries one; bots keep the default look.
/// </summary>
public sealed class SkinManager : Component, IClientEventListener
{
    public const int SkinCount = 9;

    /// <summary>The model's body; kept with the skins, though switching never touches it.</summary>
    public ModelRenderer? meshRender;

    /// <summary>Slot i is skin i.</summary>
    public SceneObject?[] SkinMaterials = new SceneObject?[SkinCount];

    private int? _reportedIndex;

    protected override void Start()
    {
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.ChangeSkin, this);
        // The home screen shows the runner in the skin it will wear, before any round puts it on.
        ChangeSkin(PrefsTool.GetSeletedSkinIndex());
    }

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.ChangeSkin, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type != ClientEventType.ChangeSkin || !SkinEvent.TryReadIndex(param, out int index)) return;
        Log.Info("切换皮肤:" + index);
        ChangeSkin(index);
    }

    /// <summary>Shows skin <paramref name="index"/> and hides the others; an index with no skin shows skin 0 instead.</summary>
    public void ChangeSkin(int index)
    {
        foreach (var skin in SkinMaterials) skin?.SetActive(false);
        if (index < 0 || index >= SkinMaterials.Length || SkinMaterials[index] is null)
        {
            // A hand-edited or older store keeps its index; say so once, not at every round.
            if (_reportedIndex != index) Log.Error($"There is no skin {index} (skins run from 0 to {SkinMaterials.Length - 1}); skin 0 is shown.");
            _reportedIndex = index;
            index = 0;
        }
        SkinMaterials.ElementAtOrDefault(index)?.SetActive(true);
    }
}
