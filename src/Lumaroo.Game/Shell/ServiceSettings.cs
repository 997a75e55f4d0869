namespace Lumaroo.Shell;

/// <summary>
/// Settings of the services around the game, kept as data under assets/Settings so that a
/// deployment can change them without touching the code. The keys here identify accounts and are
/// never written to the log.
/// </summary>
public sealed class ServiceSettings
{
    public const string ResourcePath = "Settings/ServiceSettings";

    /// <summary>The second analytics agent's key.</summary>
    public string flurryAndroidApiKey = "";
    /// <summary>The host that serves the currency-rates file "latest.json" at its root, over HTTPS.</summary>
    public string currencyRatesHost = "";
    /// <summary>The attribution agent's key.</summary>
    public string appsFlyerDevKey = "";

    static ServiceSettings? fallback;

    // The key stays out of anything that might be printed.
    public override string ToString() => $"service settings (rates from {currencyRatesHost})";

    /// <summary>The shipped settings; empty ones (and one error line) when the file is missing or damaged.</summary>
    public static ServiceSettings Current => Resources.Load<ServiceSettings>(ResourcePath) ?? (fallback ??= new ServiceSettings());
}
