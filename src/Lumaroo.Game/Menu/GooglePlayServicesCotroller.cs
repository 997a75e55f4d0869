using Lumaroo.Ads;
using Lumaroo.Services;

namespace Lumaroo.Menu;

/// <summary>
/// Makes the games service the game's social service and signs the player in at start, letting
/// the service show its sign-in prompt once.
/// </summary>
public class GooglePlayServicesCotroller : Behaviour
{
    public static bool isConnectedToGooglePlayServices { get; private set; }

    static IGamesService? Service => GameHost.Current?.Services.Get<IGamesService>();

    protected override void Awake()
    {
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
