namespace Lumaroo.Minigames.Match3;

/// <summary>The keys of the game's own texts in the language files.</summary>
public static class Match3Texts
{
    public const string Moves = "Ходы";
    public const string Time = "Время";
    public const string Level = "Уровень";
    public const string Score = "Очки";
    public const string Best = "Рекорд";
    public const string Pause = "Пауза";
    public const string Resume = "Продолжить";
    public const string Again = "Ещё раз";
    public const string Home = "Домой";
    public const string Sound = "Звук";
    public const string GameOver = "Игра окончена";
    public const string NoMoreMatches = "Ходов больше нет!";
    public const string LevelComplete = "Уровень пройден!";
    public const string Tutorial = "Соедини три фишки одного цвета";

    /// <summary>The target lines, by target: index 1 COLLECT to 5 BOMBS, 6 score with "%n" and "%s", 7 one star.</summary>
    public static readonly string[] targetDiscriptions =
    {
        "",
        "Собери все ингредиенты",
        "Собери фишки этих цветов",
        "Разбей все плитки",
        "Открой все клетки",
        "Обезвредь все бомбы",
        "Набери %n очков и получи [%s] звезды",
        "Получи одну звезду",
    };

    public static readonly string[] gratzWords = { "Хорошо!", "Отлично!", "Потрясающе!" };
}
