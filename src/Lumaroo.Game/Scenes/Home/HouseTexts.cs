/*
 * Holds the wording of the house's menu, pop-ups and room labels as constants that double as
 * lookup keys. Each key is the Russian phrase itself, and strings of this kind go to
 * HousePopup.Window, which hands them to LocalisedText. Rewording a constant therefore changes the
 * key that is looked up, not only what a Russian player reads.
 */
namespace Lumaroo.Scenes;

/// <summary>The texts of the house's menu and its screens, by key.</summary>
public static class HouseTexts
{
    // The back key's last word: "leaving already?".
    public const string LeavingKey = "Уже уходишь?";
    public const string MissYouKey = "Единорог будет скучать по тебе!";
    public const string StayKey = "Остаться";
    public const string QuitKey = "Выйти";

    /// <summary>
    /// The pet speaks these lines itself, in the first person: sleepy asks for the bedroom, sick
    /// for the doctor.
    /// </summary>
    public const string SleepyKey = "Хочу спать! Отнеси меня в спальню.";
    public const string SickKey = "Мне нехорошо... Отведи меня к доктору!";
    public const string PlayWithMeKey = "Поиграй со мной!";
    public const string WheelKey = "Колесо фортуны";
    public const string WheelTextKey = "Крути колесо и выигрывай призы!";
    public const string SpinKey = "Крутить";
    public const string RemindKey = "Напоминать";
    public const string TalkKey = "Поговори со мной!";
    public const string TalkTextKey = "Единорог повторит всё, что ты скажешь. Разреши микрофон.";
    /// <summary>
    /// No device was found, so the player must plug one in and restart; MicOffTextKey below covers
    /// a refused permission, changed in the settings.
    /// </summary>
    public const string NoMicrophoneKey = "Микрофон не найден. Подключи микрофон и запусти игру снова, чтобы единорог тебя слышал.";
    public const string AllowKey = "Разрешить";
    public const string MicOffKey = "Микрофон выключен";
    public const string MicOffTextKey = "Разреши микрофон в настройках, чтобы единорог тебя слышал.";
    public const string MapKey = "Карта";
    public const string ShopKey = "Магазин";
    public const string MiniGamesKey = "Мини-игры";
    public const string StoreKey = "Магазин кристаллов";
    public const string BirthdayKey = "День рождения";
    public const string InteriorKey = "Интерьер";
    public const string WardrobeKey = "Гардероб";
    public const string MusicRoomKey = "Музыкальная комната";
    public const string HealthCareKey = "Медпункт";
    public const string SinkRoomKey = "Умывальник";
}
