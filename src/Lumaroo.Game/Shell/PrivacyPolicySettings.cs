namespace Lumaroo.Shell;

/// <summary>
/// Where the privacy policy lives: a site, kept as data under assets/Settings so that a deployment
/// names its own, whose page "privacypolicy.php" the game opens in the browser.
/// </summary>
public sealed class PrivacyPolicySettings
{
    public const string ResourcePath = "Settings/PrivacyPolicySettings";
    public const string PageFile = "privacypolicy.php";

    /// <summary>The site's address, ending with or without a slash.</summary>
    public string privacyPolicySite = "";

    static PrivacyPolicySettings? fallback;

    public string PrivacyPolicyUrl => privacyPolicySite.Trim().TrimEnd('/') + "/" + PageFile;

    /// <summary>The shipped settings; empty ones (and one error line) when the file is missing or damaged.</summary>
    public static PrivacyPolicySettings Current => Resources.Load<PrivacyPolicySettings>(ResourcePath) ?? (fallback ??= new PrivacyPolicySettings());
}
