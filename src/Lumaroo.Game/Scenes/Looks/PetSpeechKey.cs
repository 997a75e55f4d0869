using Lumaroo.Core;

namespace Lumaroo.Scenes.Looks;

/// <summary>The T key has the pet say a line through the speech output, in a raised voice like its own.</summary>
public class PetSpeechKey : Behaviour
{
    public const string Line = "Hello! I am your little unicorn.";

    TextToSpeechEngine? speech;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.T)) return;
        speech ??= new TextToSpeechEngine(TextToSpeechEngine.Locale.ENGLISH, 1f, 1.5f);
        speech.Speak(Line);
    }

    protected override void OnDestroy() => speech?.Stop();
}
