using Lumaroo.Ads.Placements;
using Lumaroo.Ads;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// Shown in place of the help count once no help is left: a watched video brings the three helps
/// back.
/// </summary>
public class HelpVideoOffer : Behaviour, IVideoStarter
{
    public const string RewardReason = "video";

    public DrawLinesGameManager? game;

    public void Offer()
    {
        if (game != null) MinigamesAdsController.ShowRewardVideo(this);
    }

    public void VideoComplete() => game?.ResetHelpCount(RewardReason);

    public void VideoClose() { }
}
