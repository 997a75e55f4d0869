/*
 * Saves and loads the list of mission records, either as the bytes of DrawLinesProgressFormat or
 * as XML built and parsed here. Both save methods check their arguments, build the whole content
 * in memory and hand it to AtomicFile. Both load methods check that the file exists and give Load
 * the parser for their format. Load turns a failed read or parse into a log line, a call to
 * KeepAside and a null result. Callers therefore see no exception from these steps, and a failed
 * save shows only in the log.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The progress file's reading and writing, as a binary object stream or an XML document. A file
/// that cannot be read (damaged, foreign, too large, an XML document with a type declaration) is
/// logged, kept aside under a time-stamped name and read as nothing, so the scene's records are used
/// and saved in its place. Every write replaces the whole file at once.
/// </summary>
public static class FileManager
{
    /// <summary>Far above any real progress file; a larger one is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Returns nothing either way, so a caller can't tell a finished save from a failed one except
    /// through the log.
    /// </summary>
    public static void SaveDataToBinaryFile(List<DataManager.MissionData>? data, string? filePath)
    {
        if (string.IsNullOrEmpty(filePath)) { Debug.LogError("Null or Empty file path"); return; }
        if (data == null) { Debug.LogError("Data is Null"); return; }
        try
        {
            Debug.Log("Saving Data to Binary File " + filePath);
            // Write runs first as an argument, so if it throws, AtomicFile is never called and the
            // existing file stays as it was.
            AtomicFile.WriteAllBytes(filePath, DrawLinesProgressFormat.Write(data));
        }
        catch (Exception ex)
        {
            Debug.LogError("Exception : " + ex.Message);
        }
    }

    public static List<DataManager.MissionData>? LoadDataFromBinaryFile(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath)) { Debug.LogError("Null or Empty file path"); return null; }
        // A missing file is an ordinary case: it is logged without an error, nothing is moved
        // aside and the caller gets null.
        if (!File.Exists(filePath)) { Debug.Log(filePath + " is not exists"); return null; }
        Debug.Log("Loading Data from Binary File " + filePath);
        return Load(filePath, DrawLinesProgressFormat.Read);
    }

    public static void SaveDataToXMLFile(List<DataManager.MissionData>? data, string? filePath)
    {
        if (string.IsNullOrEmpty(filePath)) { Debug.LogError("Null or Empty path"); return; }
        if (data == null) { Debug.LogError("Data is Null"); return; }
        try
        {
            Debug.Log("Saving Data to XML File " + filePath);
            AtomicFile.WriteAllText(filePath, ToXml(data).ToString());
        }
        catch (Exception ex)
        {
            Debug.LogError("Exception : " + ex.Message);
        }
    }

    public static List<DataManager.MissionData>? LoadDataFromXMLFile(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath)) { Debug.LogError("Null or Empty file path"); return null; }
        if (!File.Exists(filePath)) { Debug.Log(filePath + " is not exists"); return null; }
        Debug.Log("Loading Data from XML File " + filePath);
        return Load(filePath, FromXml);
    }

    /// <summary>
    /// Null means nothing could be read, while an empty list is a valid result from a file without
    /// records. The parser reports bad content by throwing, since its return value is passed on
    /// unchecked.
    /// </summary>
    static List<DataManager.MissionData>? Load(string filePath, Func<byte[], List<DataManager.MissionData>> read)
    {
        byte[] bytes;
        try
        {
            // The length is checked before the read, so an oversized file is never brought into
            // memory. Exactly 1048576 bytes still passes; one more throws and ends in the catch
            // below.
            long length = new FileInfo(filePath).Length;
            if (length > MaxFileBytes) throw new InvalidDataException($"the file holds {length} bytes, more than the {MaxFileBytes} a progress file can");
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception ex)
        {
            Debug.LogError("Exception : " + ex.Message);
            // Reached for a failed open or read as well as for an oversized file, so the file is
            // moved away in those cases too.
            KeepAside(filePath);
            return null;
        }
        try
        {
            return read(bytes);
        }
        catch (Exception ex)
        {
            Debug.LogError("Exception : " + ex.Message);
            KeepAside(filePath);
            return null;
        }
    }

    /// <summary>
    /// Has its own catch because it runs inside Load's catch blocks: if the move fails, that is
    /// logged and Load still returns null.
    /// </summary>
    static void KeepAside(string filePath)
    {
        try
        {
            string aside = AtomicFile.MoveAside(filePath, GameClock.Now);
            Debug.LogWarning("The unreadable progress file is kept as " + aside);
        }
        catch (Exception ex)
        {
            Debug.LogError("The unreadable progress file could not be kept aside: " + ex.Message);
        }
    }

    // ---- XML: one element per record, named after its type, and one child per field in field order ----

    const string ListElement = "ArrayOfMissionData";

    /// <summary>
    /// Numbers use the invariant culture, so 12.5 is written with a point on every device and
    /// FromXml can parse it back. Positive infinity is written as INF, the text Score looks for.
    /// FromXml finds children by name, so a renamed element here must be renamed there too.
    /// </summary>
    static XDocument ToXml(List<DataManager.MissionData> data) => new(
        new XElement(ListElement, data.Select(m => new XElement("MissionData",
            new XElement("ID", m.ID.ToString(CultureInfo.InvariantCulture)),
            new XElement("isLocked", m.isLocked ? "true" : "false"),
            new XElement("levelsData", m.levelsData.Select(l => new XElement("LevelData",
                new XElement("ID", l.ID.ToString(CultureInfo.InvariantCulture)),
                new XElement("isLocked", l.isLocked ? "true" : "false"),
                new XElement("starsNumber", l.starsNumber.ToString()),
                new XElement("bestScore", float.IsPositiveInfinity(l.bestScore) ? "INF" : l.bestScore.ToString("R", CultureInfo.InvariantCulture)))))))));

    static List<DataManager.MissionData> FromXml(byte[] bytes)
    {
        // A document type declaration makes the reader throw, which Load treats like any other
        // damaged file. The character limit is twice the byte cap, 2097152.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = MaxFileBytes * 2 };
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = XmlReader.Create(stream, settings);
        var root = XDocument.Load(reader).Root;
        if (root == null || root.Name.LocalName != ListElement) throw new InvalidDataException($"the document is not a {ListElement}");
        var list = new List<DataManager.MissionData>();
        foreach (var m in root.Elements("MissionData"))
        {
            // A missing or malformed ID or isLocked throws and rejects the whole file, not just
            // this record. The rest is lenient: without levelsData the mission has no levels, and
            // an absent, unknown or undefined starsNumber becomes ZERO.
            var mission = new DataManager.MissionData { ID = Int(m, "ID"), isLocked = Bool(m, "isLocked") };
            foreach (var l in m.Element("levelsData")?.Elements("LevelData") ?? Enumerable.Empty<XElement>())
                mission.levelsData.Add(new DataManager.LevelData
                {
                    ID = Int(l, "ID"),
                    isLocked = Bool(l, "isLocked"),
                    starsNumber = Enum.TryParse<TableLevel.StarsNumber>(l.Element("starsNumber")?.Value, out var s) && Enum.IsDefined(s) ? s : TableLevel.StarsNumber.ZERO,
                    bestScore = Score(l.Element("bestScore")?.Value),
                });
            list.Add(mission);
        }
        return list;
    }

    /// <summary>
    /// An absent element, text that is no integer and a value outside the int range all throw, so
    /// Load rejects the file.
    /// </summary>
    static int Int(XElement e, string name) =>
        int.Parse(e.Element(name)?.Value ?? throw new InvalidDataException($"{e.Name} has no {name}"), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// XmlConvert accepts true, false, 1 and 0 in lower case only; "True" throws.
    /// </summary>
    static bool Bool(XElement e, string name) => XmlConvert.ToBoolean(e.Element(name)?.Value ?? throw new InvalidDataException($"{e.Name} has no {name}"));

    /// <summary>
    /// An absent or empty score reads as positive infinity, the same as INF; other text that is no
    /// number throws.
    /// </summary>
    static float Score(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "INF") return float.PositiveInfinity;
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public static void CleanFolderFiles(string path) { }

    public static string GetCurrentPlatformFileFolder() => Application.persistentDataPath;

    public static string GetAndroidFileFolder() => Application.persistentDataPath;

    public static string GetIPhoneFileFolder() => Application.persistentDataPath;

    /// <summary>
    /// Differs from the three getters above, which return the persistent path, so a file saved
    /// under one folder is not found under the other.
    /// </summary>
    public static string GetOthersFileFolder() => Application.dataPath;
}
