using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>What the home scene's builders made, for the builders that come after them to wire up.</summary>
public sealed class HomeSceneParts
{
    public PlayerDataManager playerData = null!;
    public AudioManager audioManager = null!;
    public BackButtonManager backButtonManager = null!;
    public StatsUpdateController statsUpdateController = null!;
    public Camera camera = null!;
    public AdsController adsController = null!;
    public BehavioursInitialisator behavioursInitialisator = null!;
}
