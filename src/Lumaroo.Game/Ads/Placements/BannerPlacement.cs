using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;
using static Lumaroo.Ads.AdMobRemoteConfig;

namespace Lumaroo.Ads.Placements;

/// <summary>
/// The banner of a scene's advert placements, shared by the house and the mini-games: whether the
/// banner is wanted and loaded, showing and hiding it, and moving the listed interface items out
/// of an adaptive banner's way and back. The scene's controller decides when it is wanted.
/// </summary>
public abstract class BannerPlacement : Behaviour
{
    public AdMobBanner? banner;
    public UIShiftingComponent? uIShiftingComponent;

    protected bool isBannerLoaded;
    /// <summary>The banner is wanted on screen (it shows once it is loaded).</summary>
    protected bool isBannerEnable;

    protected BannerPlacement(bool wantedAtStart) => isBannerEnable = wantedAtStart;

    public bool IsBannerEnable => isBannerEnable;
    public bool IsBannerLoaded => isBannerLoaded;

    /// <summary>Adverts may show in this scene at all: the ad data is loaded and the player has not bought their removal.</summary>
    protected abstract bool AdsAllowed { get; }

    public bool IsBanerAwailable() => AdsAllowed && isBannerLoaded;

    public bool IsBanerOnTop() => banner != null && banner.GetAdPosition() == AdPosition.Top;

    bool BannerIsAdaptive => banner != null && banner.GetBannerSize() == BannerSize.AdaptiveBanner;

    protected override void Awake()
    {
        Listen(() => AdMobBanner.onBannerLoaded += BannerLoaded, () => AdMobBanner.onBannerLoaded -= BannerLoaded);
        Listen(() => AdMobBanner.onBannerFailedToLoad += BannerFailedToLoad, () => AdMobBanner.onBannerFailedToLoad -= BannerFailedToLoad);
    }

    /// <summary>A wish to show that remote configuration refuses hides the banner and changes nothing else.</summary>
    protected bool RefusedRemotely(bool active)
    {
        if (!active || CanShowBannner()) return false;
        banner?.HideBanner();
        return true;
    }

    protected void HideAndGiveRoomBack()
    {
        banner?.HideBanner();
        if (BannerIsAdaptive) uIShiftingComponent?.ResetShiftEdItemsPosition();
    }

    protected void ShowWhenAvailable()
    {
        if (!IsBanerAwailable()) return;
        banner?.ShowBanner();
        MakeRoom();
    }

    void MakeRoom()
    {
        if (BannerIsAdaptive) uIShiftingComponent?.ShiftItemsHeight(banner?.GetHeightInPixels() ?? 0f, IsBanerOnTop());
    }

    void BannerLoaded()
    {
        isBannerLoaded = true;
        if (!isBannerEnable) return;
        // Wanted while it was still loading (a panel was closed meanwhile, which could not show it then): it shows now.
        if (AdsAllowed && CanShowBannner()) banner?.ShowBanner();
        // The interface makes room only for a banner that is really on the screen.
        if (banner != null && banner.IsShown) MakeRoom();
        else if (BannerIsAdaptive) uIShiftingComponent?.ResetShiftEdItemsPosition();
    }

    void BannerFailedToLoad()
    {
        isBannerLoaded = false;
        if (isBannerEnable && BannerIsAdaptive) uIShiftingComponent?.ResetShiftEdItemsPosition();
    }
}
