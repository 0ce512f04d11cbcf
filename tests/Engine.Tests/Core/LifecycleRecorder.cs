/*
 * Writes "Tag.Handler" to Journal for each engine callback, so that tests can compare the order of
 * calls as plain strings.
 */
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

/// <summary>A component that writes every handler call into a shared journal.</summary>
internal sealed class LifecycleRecorder : Component
{
    /// <summary>
    /// Recorders share one sequence only when given the same list, and it must be set before Awake,
    /// which already writes to it.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    public Action<LifecycleRecorder>? OnUpdate { get; set; }
    public Action<LifecycleRecorder>? OnStart { get; set; }
    public Action<LifecycleRecorder>? OnAwake { get; set; }

    /// <summary>
    /// The entry goes in before the hook runs, so whatever the hook sets off is journalled after
    /// it.
    /// </summary>
    protected internal override void Awake() { Journal.Add($"{Tag}.Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
    protected internal override void Start() { Journal.Add($"{Tag}.Start"); OnStart?.Invoke(this); }
    protected internal override void FixedUpdate() => Journal.Add($"{Tag}.FixedUpdate");
    protected internal override void Update() { Journal.Add($"{Tag}.Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
