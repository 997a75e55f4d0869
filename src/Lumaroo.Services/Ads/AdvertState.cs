namespace Lumaroo.Services;

public enum AdvertState
{
    /// <summary>Made, never asked to load.</summary>
    Created = 0,
    Loading = 1,
    Loaded = 2,
    FailedToLoad = 3,
    /// <summary>On screen.</summary>
    Showing = 4,
    /// <summary>Shown and closed; a full-screen advert is shown once.</summary>
    Used = 5,
    Destroyed = 6,
}
