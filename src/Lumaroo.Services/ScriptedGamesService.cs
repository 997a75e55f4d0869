namespace Lumaroo.Services;

/// <summary>
/// A games service for tests: it records every request and answers as scripted, at once or when
/// told to (<see cref="AnswerPending"/>).
/// </summary>
public sealed class ScriptedGamesService : IGamesService
{
    readonly Queue<Action> pending = new();

    public readonly record struct Request(string Kind, string Id, double Value);

    /// <summary>The answer to every sign-in.</summary>
    public SignInStatus SignInResult { get; set; } = SignInStatus.Success;

    /// <summary>Whether a report of the given achievement succeeds; every report succeeds unless told otherwise.</summary>
    public Func<string, bool> ReportSucceeds { get; set; } = _ => true;

    /// <summary>Answer inside the request (true) or only on <see cref="AnswerPending"/> (false).</summary>
    public bool AnswerAtOnce { get; set; } = true;

    public List<Request> Requests { get; } = new();
    public List<SignInInteractivity> SignIns { get; } = new();

    public bool DebugLogEnabled { get; set; }
    public bool IsActivated { get; private set; }
    public bool IsAuthenticated { get; private set; }

    public bool FailReports
    {
        set => ReportSucceeds = value ? _ => false : _ => true;
    }

    public void Activate() => IsActivated = true;

    public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> onResult)
    {
        SignIns.Add(interactivity);
        var status = SignInResult;
        Answer(() =>
        {
            IsAuthenticated = status == SignInStatus.Success;
            onResult(status);
        });
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onResult)
    {
        Requests.Add(new Request("progress", achievementId, progress));
        bool ok = ReportSucceeds(achievementId);
        Answer(() => onResult(ok));
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult)
    {
        Requests.Add(new Request("increment", achievementId, steps));
        bool ok = ReportSucceeds(achievementId);
        Answer(() => onResult(ok));
    }

    /// <summary>Delivers the answers held back so far, in the order asked; returns how many.</summary>
    public int AnswerPending()
    {
        int n = 0;
        while (pending.TryDequeue(out var answer))
        {
            answer();
            n++;
        }
        return n;
    }

    void Answer(Action answer)
    {
        if (AnswerAtOnce) answer();
        else pending.Enqueue(answer);
    }
}
