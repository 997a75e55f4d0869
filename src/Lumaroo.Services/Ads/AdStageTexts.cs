namespace Lumaroo.Services;

/// <summary>
/// The words on the simulated network's adverts. The network has no language of its own: the game
/// hands it these in the player's language (<see cref="SimulatedAdNetwork.Texts"/>); without the game
/// they are English. The countdowns hold "{0}" where the seconds go.
/// </summary>
public sealed record AdStageTexts
{
    public static readonly AdStageTexts English = new();

    public string TestAdvert { get; init; } = "TEST ADVERT";
    public string Banner { get; init; } = "banner";
    public string Rewarded { get; init; } = "Rewarded video";
    public string Interstitial { get; init; } = "Interstitial";
    public string WelcomeBack { get; init; } = "Welcome back!";
    public string Note { get; init; } = "Not a real advert: the game's own stand-in for the advertising network.";
    public string RewardIn { get; init; } = "Your reward in {0} s";
    public string CloseIn { get; init; } = "You can close it in {0} s";
    public string TapToClose { get; init; } = "Tap × to close";
    public string RewardEarned { get; init; } = "Reward earned!";

    /// <summary>A countdown with its seconds put in; a translation that lost its "{0}" still shows the seconds.</summary>
    public static string WithSeconds(string text, string seconds) =>
        text.Contains("{0}", StringComparison.Ordinal) ? text.Replace("{0}", seconds, StringComparison.Ordinal) : text + " " + seconds;
}
