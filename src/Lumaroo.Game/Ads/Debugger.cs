namespace Lumaroo.Ads;

/// <summary>The advertising wrapper's own log, on only when the ad data asks for it.</summary>
public static class Debugger
{
    public static bool debugging
    {
        get => AdsRun.Current.debugging;
        set => AdsRun.Current.debugging = value;
    }

    public static void Log(string message)
    {
        if (debugging) Debug.Log(message);
    }
}
