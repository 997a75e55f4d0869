/*
 * Looks up the dialog's four phrases through Localisation and hands out one shared object until
 * the language name changes.
 */
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>The test store's dialog words in the player's language, made once per language and kept.</summary>
public static class StoreDialogTexts
{
    static string language = "";
    static StoreStageTexts? current;

    public static StoreStageTexts Current()
    {
        string now = Localisation.IsLanguageLoaded ? Localisation.CurrentLanguageName : "";
        // While no language is loaded, now is empty and the texts are built again at each call, so
        // a later language load is picked up.
        if (current is not null && now.Length > 0 && string.Equals(now, language, StringComparison.Ordinal)) return current;
        current = new StoreStageTexts
        {
            TestPurchase = Localisation.GetString("ТЕСТОВАЯ ПОКУПКА"),
            Note = Localisation.GetString("Деньги не списываются: это магазин-заменитель самой игры."),
            Buy = Localisation.GetString("Купить"),
            Cancel = Localisation.GetString("Отмена"),
        };
        language = Localisation.CurrentLanguageName;
        return current;
    }
}
