using Lumaroo.Services;

namespace Lumaroo.Core;

/// <summary>
/// The pet's way to say a text aloud: one voice of the machine's speech output, to which every request
/// is handed as it comes (the voice speaks in the background). The game has no line for it yet. Where
/// the host has no speech output the voice is silent, which the log says once.
/// </summary>
public class TextToSpeechEngine
{
    /// <summary>The voice is told a locale by its name ("RU").</summary>
    public enum Locale
    {
        UK = 0,
        US = 1,
        ENGLISH = 2,
        FRENCH = 3,
        GERMAN = 4,
        ITALIAN = 5,
        JAPAN = 6,
        CHTR = 7,
        RU = 8,
        UKRAINE = 9,
    }

    static bool toldMissing;

    internal ISpeechService? ttsWraper;

    public TextToSpeechEngine(Locale language) => ttsWraper = Factory()?.Create(language.ToString());

    public TextToSpeechEngine(Locale language, float speed, float pitch) => ttsWraper = Factory()?.Create(speed, pitch, language.ToString());

    static ISpeechServiceFactory? Factory()
    {
        var factory = GameHost.Current?.Services.Get<ISpeechServiceFactory>();
        if (factory is null && !toldMissing)
        {
            toldMissing = true;
            Debug.LogWarning("Speech: this machine has no speech output; the text is not spoken.");
        }
        return factory;
    }

    public void Speak(string toSay) => ttsWraper?.Speek(toSay);

    public void ChangeLanguage(Locale lan) => ttsWraper?.ChangeLang(lan.ToString());

    public void ChangeSpeed(float speed) => ttsWraper?.ChangeSpeed(speed);

    public void ChangePitch(float pitch) => ttsWraper?.ChangePitch(pitch);

    public void Stop() => ttsWraper?.Shutdown();

    public void Initialize(Locale language) { }

    public void ChackError(int id) { }
}
