namespace Lumaroo.Services;

/// <summary>Where a remote-configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor among the defaults: an empty value.</summary>
    StaticValue = 0,
    /// <summary>One of the defaults the game handed over.</summary>
    DefaultValue = 1,
    /// <summary>Fetched and activated.</summary>
    RemoteValue = 2,
}
