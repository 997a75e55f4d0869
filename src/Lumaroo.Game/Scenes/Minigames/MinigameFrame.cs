using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>What <see cref="MinigameFrameKit"/> placed in a mini-game scene, for the game's own builder to wire its driver to.</summary>
public sealed class MinigameFrame
{
    public MiniGameSO definition = null!;
    public PlayerDataManager playerData = null!;
    public AudioManager audioManager = null!;
    public MinigamesBackButtonManager backButtonManager = null!;
    public MinigamesAdsController ads = null!;
    public MinigameCanvasController canvas = null!;
    public MiniGameUI ui = null!;
    public MiniGamesSoundButton soundButton = null!;
    public CoinToFlyPool coinPool = null!;
    /// <summary>A screen-wide layer under the frame's bar and pop-ups, for the game's own interface.</summary>
    public RectTransform gameLayer = null!;
}
