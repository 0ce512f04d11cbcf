namespace TurfRun.Engine;

/// <summary>An asynchronous scene load; it completes at the start of the next frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
}
