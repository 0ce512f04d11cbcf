using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A pop-up label that, once activated, drifts up the screen and fades out.</summary>
public class FlyText : TextWidget
{
    /// <summary>Canvas units per second.</summary>
    public float _flySpeed;
    /// <summary>Alpha lost per frame.</summary>
    public float _fadeSpeed;
    private bool _isFlying;

    protected override void Start() => _isFlying = true;

    public void Activate() => _isFlying = true;

    public override void UpdateValue(float value)
    {
        base.UpdateValue(value);
        Log.Info("Fly text");
        _isFlying = true;
    }

    public void SetColor(Color color)
    {
        if (_text is not null) _text.Color = color;
    }

    public void FlyFade(float speed, float fadeSpeed)
    {
        _flySpeed = speed;
        _fadeSpeed = fadeSpeed;
        _isFlying = true;
    }

    protected override void Update()
    {
        if (_isFlying) RisingFade.Step(this, _text, _flySpeed, _fadeSpeed);
    }
}
