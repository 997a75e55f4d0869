namespace Lumaroo.Services;

/// <summary>
/// One voice of the machine's speech output. Speaking runs in the background; the answers are the
/// phone's: 0 when the request was taken, -1 when it was not.
/// </summary>
public interface ISpeechService
{
    /// <summary>Says <paramref name="toSay"/>, cutting off whatever this voice was saying.</summary>
    int Speek(string toSay);

    /// <summary>Changes the language by a locale's name ("RU", "UK", ...).</summary>
    int ChangeLang(string locale);

    /// <summary>1 is the normal speed.</summary>
    int ChangeSpeed(float speed);

    /// <summary>1 is the normal pitch.</summary>
    int ChangePitch(float pitch);

    /// <summary>Stops speaking; the voice takes no more requests.</summary>
    void Shutdown();
}
