namespace Lumaroo.Services;

/// <summary>Makes <see cref="ScriptedSpeechService"/> voices and keeps them; each one's first call is how it was made.</summary>
public sealed class ScriptedSpeechServiceFactory : ISpeechServiceFactory
{
    public List<ScriptedSpeechService> Created { get; } = new();

    public ISpeechService Create(string locale) => Keep(new ScriptedSpeechService($"Create({locale})"));

    public ISpeechService Create(float speed, float pitch, string locale) =>
        Keep(new ScriptedSpeechService(FormattableString.Invariant($"Create({speed}, {pitch}, {locale})")));

    ScriptedSpeechService Keep(ScriptedSpeechService voice)
    {
        Created.Add(voice);
        return voice;
    }
}
