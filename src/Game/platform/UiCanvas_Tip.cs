/*
 * Shows the text carried by a ShowTip event and starts a routine at each showing that closes the
 * panel again.
 */
using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A short text that closes itself 2 s after it was shown; a new text replaces it at once.</summary>
public sealed class UiCanvas_Tip : UiCanvasPanel
{
    private const float ShowSeconds = 2f;

    public CanvasScaler? canvasScaler;
    public TextLabel? txtTip;

    protected override ClientEventType OpenEvent => ClientEventType.ShowTip;
    protected override bool SurvivesSceneLoads => true;
    /// <summary>
    /// With null here BindButtons adds no listener, so closing is left to WaitHiden.
    /// </summary>
    public override Button? CloseButton => null;

    protected override void BeforeShow() => UiCanvas_CodeNotEnough.FitReferenceResolution(canvasScaler);

    protected override void AfterShow() => StartRoutine(WaitHiden());

    public override void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type != ClientEventType.ShowTip) return;
        GameObject.SetActive(true);
        if (txtTip is null) return;
        // An empty payload or a first element that is not a string still opens the panel, with the
        // previous text.
        if (param.Length > 0 && param[0] is string text) txtTip.Text = text;
        else Log.Error("ShowTip needs its text as element 0 of the payload; the tip keeps its text.");
    }

    public void OnAdBtn() { }

    private IEnumerator WaitHiden()
    {
        // Waits scaled game time, so a time scale of zero holds the tip open.
        yield return Wait.Seconds(ShowSeconds);
        OnClickClose();
    }
}
