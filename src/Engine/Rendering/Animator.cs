namespace TurfRun.Engine;

/// <summary>
/// An animation controller driven by named triggers: a trigger switches to the state of that name,
/// and whoever draws or poses the model reads the state and the seconds spent in it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> _triggerCounts = new(StringComparer.Ordinal);

    public string State { get; private set; } = "Idle";
    public float StateTime { get; private set; }

    /// <summary>Animation speed factor.</summary>
    public float Speed { get; set; } = 1f;

    public event Action<string>? Triggered;

    public void SetTrigger(string name)
    {
        _triggerCounts[name] = TriggerCount(name) + 1;
        if (State != name)
        {
            State = name;
            StateTime = 0f;
        }
        Triggered?.Invoke(name);
    }

    /// <summary>How many times a trigger was set, for checks.</summary>
    public int TriggerCount(string name) => _triggerCounts.GetValueOrDefault(name);

    public void Play(string state)
    {
        State = state;
        StateTime = 0f;
    }

    protected internal override void Update() => StateTime += Time.DeltaTime * Speed;
}
