namespace TurfRun.Game;

/// <summary>What the desktop's advert host reports.</summary>
public enum AdvertMode
{
    /// <summary>Every advert is ready and shows as a mock advert panel.</summary>
    Mock,

    /// <summary>No advert of any kind is ready.</summary>
    None,

    /// <summary>The advertising network cannot be reached, so nothing loads.</summary>
    Offline,
}
