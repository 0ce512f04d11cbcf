/*
 * Checks how a singleton component finds its one instance: it creates a missing one, removes a
 * surplus copy, and finds the new copy after a scene load. Each test builds a host first and runs
 * a frame before checking what is still alive.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Core;

// One probe type per test: each test starts a new world, and a singleton remembers its instance per type.
public sealed class CreatedToast : SingletonComponent<CreatedToast>;
public sealed class DuplicatedToast : SingletonComponent<DuplicatedToast>;
public sealed class ReloadedToast : SingletonComponent<ReloadedToast>;

public class SingletonComponentTests
{
    private readonly GameHost _host = GameBootstrap.CreateHost();

    [Fact]
    public void MissingInstanceIsLoggedAndCreatedOnItsOwnObject()
    {
        using var log = new LogCapture();

        var toast = CreatedToast.Instance;

        // The missing space is part of the logged text, and the comparison is exact.
        Assert.Equal("CreatedToastis nothing", Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Equal(typeof(CreatedToast).FullName, toast.GameObject.Name);
        Assert.Same(toast, Scenes.FindFirst<CreatedToast>());
        _host.Step();
        Assert.Same(toast, CreatedToast.Instance);
        Assert.True(toast.IsAlive());
        // Only the first access logs; the later one finds the created instance.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void SurplusCopyDestroysItselfAndLeavesItsObject()
    {
        Scenes.Register("Two toasts", _ =>
        {
            new SceneObject("First").AddComponent<DuplicatedToast>();
            new SceneObject("Second").AddComponent<DuplicatedToast>();
        });
        // Opened before the load, so it also covers the moment the surplus copy removes itself,
        // which must log nothing.
        using var log = new LogCapture();

        Scenes.Load("Two toasts");
        _host.Step();

        Assert.Equal("First", DuplicatedToast.Instance.GameObject.Name);
        var second = Scenes.FindObject("Second");
        Assert.True(second.IsAlive());
        // Only the component goes; its object stays alive.
        Assert.Null(second!.GetComponent<DuplicatedToast>());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AfterASceneLoadTheNewSceneCopyIsFound()
    {
        Scenes.Register("With toast", _ => new SceneObject("Toast").AddComponent<ReloadedToast>());
        Scenes.Load("With toast");
        var first = ReloadedToast.Instance;

        Scenes.Load("With toast");
        _host.Step();

        // The remembered instance died with its scene, so Instance has to search again instead of
        // returning it.
        Assert.False(first.IsAlive());
        var second = ReloadedToast.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("Toast", second.GameObject.Name);
    }
}
