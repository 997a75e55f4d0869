namespace Lumaroo.Services;

/// <summary>Makes the voices of the machine's speech output; the host holds one.</summary>
public interface ISpeechServiceFactory
{
    /// <summary>A voice for the locale's name, at its normal speed and pitch.</summary>
    ISpeechService Create(string locale);

    /// <summary>A voice for the locale's name at the given speed and pitch (1 is normal).</summary>
    ISpeechService Create(float speed, float pitch, string locale);
}
