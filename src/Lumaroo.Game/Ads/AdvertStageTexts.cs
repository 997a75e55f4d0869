using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>
/// The simulated network's words in the player's language: made once per language and kept, so
/// the network can ask every frame and the labels change only when the language does.
/// </summary>
public static class AdvertStageTexts
{
    static string language = "";
    static AdStageTexts? current;

    /// <summary>The texts of the language in use now.</summary>
    public static AdStageTexts Current()
    {
        // The first lookup chooses the language; until then the name is empty.
        string now = Localisation.IsLanguageLoaded ? Localisation.CurrentLanguageName : "";
        if (current is not null && now.Length > 0 && string.Equals(now, language, StringComparison.Ordinal)) return current;
        current = new AdStageTexts
        {
            TestAdvert = Localisation.GetString("ТЕСТОВАЯ РЕКЛАМА"),
            Banner = Localisation.GetString("баннер"),
            Rewarded = Localisation.GetString("Видео с наградой"),
            Interstitial = Localisation.GetString("Межстраничная реклама"),
            WelcomeBack = Localisation.GetString("С возвращением!"),
            Note = Localisation.GetString("Это не настоящая реклама: её показывает сама игра вместо рекламной сети."),
            RewardIn = Localisation.GetString("Награда через {0} с"),
            CloseIn = Localisation.GetString("Можно закрыть через {0} с"),
            TapToClose = Localisation.GetString("Нажми ×, чтобы закрыть"),
            RewardEarned = Localisation.GetString("Награда получена!"),
        };
        language = Localisation.CurrentLanguageName;
        return current;
    }
}
