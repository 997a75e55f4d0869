namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>The runner's three forms: running and jumping, winged, and flapping under an umbrella.</summary>
public enum PlayerMode
{
    Normal = 0,
    Pegas = 1,
    Umbrella = 2,
}
