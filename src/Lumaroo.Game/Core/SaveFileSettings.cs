namespace Lumaroo.Core;

/// <summary>
/// Where the player record is kept and the key it is enciphered with. The values are build
/// settings shipped with the game's data, not code, so a build can change them; a save can only be
/// read with the key that wrote it.
/// </summary>
[Serializable]
public sealed class SaveFileSettings
{
    public const string ResourcePath = "Settings/SaveFileSettings";

    /// <summary>The save file's name inside the data folder.</summary>
    public string saveFileName = "";
    /// <summary>32 decimal digits: their bytes are the AES-256 key. Never written to the log.</summary>
    public string cipherKey = "";

    /// <summary>The shipped settings, or null (logged) when the file is missing or unreadable.</summary>
    public static SaveFileSettings? Load() => Resources.Load<SaveFileSettings>(ResourcePath);

    // The key stays out of anything that might be printed.
    public override string ToString() => $"save file '{saveFileName}'";
}
