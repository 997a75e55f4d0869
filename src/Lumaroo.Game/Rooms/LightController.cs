namespace Lumaroo.Rooms;

/// <summary>The bedroom light: the one owner of whether the light is on.</summary>
public class LightController : Behaviour
{
    /// <summary>Raised after the light has been switched: true for on, false for off.</summary>
    public static event Action<bool>? OnLightChengeEvent;

    /// <summary>Tells every listener of the switch.</summary>
    internal static void RaiseLightChenge(bool value) => OnLightChengeEvent?.Invoke(value);
}
