using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The mock rewarded video playing: a moving picture, a progress bar and a countdown, with the
/// close button held back until the video has run, as a real rewarded video does.
/// </summary>
public sealed class VideoPlayback : Component
{
    public float Seconds = 3f;
    public Button? CloseButton;
    public TextLabel? CloseCaption;
    public TextLabel? Status;
    public Image? Progress;
    public RectTransform? Runner;
    public float RunWidth = 420f;
    public Color WaitingFace = Color.FromBytes(150, 156, 170);
    public Color ReadyFace = Color.FromBytes(72, 200, 96);

    private float _played;
    private float _groundY = float.NaN;
    private int _shownLeft = -1;

    public bool Finished => _played >= Seconds;

    protected override void OnEnable()
    {
        if (float.IsNaN(_groundY) && Runner is not null) _groundY = Runner.AnchoredPosition.Y;
        _played = 0f;
        _shownLeft = -1;
        Show();
    }

    // Real time: the video plays whatever the game's time scale.
    protected override void Update()
    {
        if (Finished) return;
        _played += Time.UnscaledDeltaTime;
        Show();
    }

    // Grey while it holds back, in the colours of a pressable button once it can close the video.
    private void ShowCloseButton(Button close)
    {
        close.Interactable = Finished;
        var face = Finished ? ReadyFace : WaitingFace;
        if (close.TargetGraphic is { } target) target.Color = face;
        if (close.Transform.Find("Lip")?.GameObject.GetComponent<Image>() is { } lip) lip.Color = face.Scaled(0.7f);
        if (CloseCaption is not null) CloseCaption.OutlineColor = face.Scaled(0.55f);
    }

    private void Show()
    {
        float share = Math.Clamp(_played / Seconds, 0f, 1f);
        if (Progress is not null) Progress.FillAmount = share;
        if (Runner is not null)
        {
            // A runner crossing the picture and hopping, so the screen plainly plays.
            float hop = MathF.Abs(MathF.Sin(_played * 9f)) * 40f;
            Runner.AnchoredPosition = new Vector2((share - 0.5f) * RunWidth, _groundY + hop);
        }
        if (CloseButton is not null) ShowCloseButton(CloseButton);
        int left = (int)MathF.Ceiling(Seconds - _played);
        if (left == _shownLeft) return;
        _shownLeft = left;
        if (Status is not null) Status.Text = Finished ? PlatformTexts.VideoDone : PlatformTexts.VideoWaitBefore + left + PlatformTexts.VideoWaitAfter;
        if (CloseCaption is not null) CloseCaption.Text = Finished ? PlatformTexts.VideoClose : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
