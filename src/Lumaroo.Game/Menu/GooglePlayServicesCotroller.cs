using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Menu;

/// <summary>
/// Makes the games service the game's social service and signs the player in at start, letting
/// the service show its sign-in prompt once. Lives for the whole run: the first scene's copy is
/// kept and the copies of later scenes step aside, so the player is signed in once per start.
/// </summary>
public class GooglePlayServicesCotroller : Behaviour
{
    public static bool isConnectedToGooglePlayServices { get; private set; }

    static IGamesService? Service => GameHost.Current?.Services.Get<IGamesService>();

    static RunMarker run;
    static GooglePlayServicesCotroller? kept;

    protected override void Awake()
    {
        if (run.IsNewRun()) kept = null;
        if (kept != null && !ReferenceEquals(kept, this))
        {
            Destroy(gameObject);
            return;
        }
        kept = this;
        DontDestroyOnLoad(gameObject);
        var service = Service;
        if (service is null)
        {
            Debug.LogWarning("There is no games service; achievements wait in the player record.");
            return;
        }
        service.DebugLogEnabled = true;
        service.Activate();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(kept, this)) return;
        isConnectedToGooglePlayServices = false;
        SignInGooglePlayServices();
    }

    public void SignInGooglePlayServices()
    {
        // Coming back from the service's sign-in screen must not count as a return to the game.
        AdMobInterstitial.showingInterstitial = true;
        var service = Service;
        if (service is null) return;
        service.Authenticate(SignInInteractivity.CanPromptOnce, result =>
        {
            isConnectedToGooglePlayServices = result == SignInStatus.Success;
        });
    }
}
