namespace Lumaroo.Ads;

/// <summary>Reads and writes the ad-data record.</summary>
public static class Serializer
{
    public const string ResourcePath = "adMobSerializedData";

    /// <summary>The record of the resource; throws when the resource is missing or is not exactly the record.</summary>
    public static AdMobData LoadSettings()
    {
        var bytes = Resources.LoadBytes(ResourcePath) ?? throw new FileNotFoundException($"There is no resource {ResourcePath}.");
        return BytesToSettings(bytes);
    }

    public static AdMobData BytesToSettings(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return AdMobDataFormat.Read(bytes);
    }

    public static byte[] SerializeData(AdMobData data) => AdMobDataFormat.Write(data);

    /// <summary>Writes the record where the build takes it from (a tool for editing the project, never used by the running game).</summary>
    public static void SaveSettings(AdMobData data, string assetsFolder)
    {
        string path = Path.Combine(assetsFolder, ResourcePath + ".bytes");
        AtomicFile.WriteAllBytes(path, SerializeData(data));
    }
}
