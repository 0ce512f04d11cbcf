using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Opens the maker's page of games on the app store, through the system's handler for addresses.</summary>
public sealed class MoreGame : Component
{
    /// <summary>The maker's developer page; a setting of the scene.</summary>
    public string DeveloperPage = DefaultDeveloperPage;

    public const string DefaultDeveloperPage = "https://turfrun.example/more-games";

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClick);
        else Log.Error($"MoreGame on '{Name}' has no button to listen to.");
    }

    public void OnClick() => UrlOpener.Open(DeveloperPage);
}
