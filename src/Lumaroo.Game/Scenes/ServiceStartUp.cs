using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// Starts the analytics service when it wakes and remote configuration once the service is up, as
/// the splash screen does, for the tool scenes opened straight from the command line.
/// </summary>
public sealed class ServiceStartUp : Behaviour
{
    protected override void Awake() => FirebaseInitialization.Initializate();

    protected override void Update()
    {
        if (FirebaseInitialization.firebaseInitialized && !FirebaseInitialization.remoteConfigInitialized && !requested)
        {
            requested = true;
            FirebaseInitialization.InitializeRemoteConfig();
        }
    }

    bool requested;
}
