namespace Lumaroo.Services;

/// <summary>A voice for tests: it records every call, in order, as "Name(argument)", and answers <see cref="Answer"/>.</summary>
public sealed class ScriptedSpeechService : ISpeechService
{
    public ScriptedSpeechService(string created) => Calls.Add(created);

    public List<string> Calls { get; } = new();

    public int Answer { get; set; }

    public int Speek(string toSay) { Calls.Add($"Speek({toSay})"); return Answer; }

    public int ChangeLang(string locale) { Calls.Add($"ChangeLang({locale})"); return Answer; }

    public int ChangeSpeed(float speed) { Calls.Add(FormattableString.Invariant($"ChangeSpeed({speed})")); return Answer; }

    public int ChangePitch(float pitch) { Calls.Add(FormattableString.Invariant($"ChangePitch({pitch})")); return Answer; }

    public void Shutdown() => Calls.Add("Shutdown()");
}
