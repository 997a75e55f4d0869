using System.Formats.Nrbf;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The progress file as a binary object stream (the published NRBF record format): a list of
/// "DataManager+MissionData" records, each with its list of "DataManager+LevelData" records, the
/// stars as the "TableLevel+StarsNumber" enum. Reading takes exactly these records and member kinds,
/// builds no type from a name in the file, and refuses anything else.
/// </summary>
internal static class DrawLinesProgressFormat
{
    public const string MissionRecord = "DataManager+MissionData";
    public const string LevelRecord = "DataManager+LevelData";
    public const string StarsRecord = "TableLevel+StarsNumber";
    public const string ListType = "System.Collections.Generic.List`1";
    /// <summary>Far more packs and levels than the game has: a longer list is refused before anything is made for it.</summary>
    public const int MaxEntries = 4096;

    const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    static string ListOf(string record) => ListType + "[[" + record + ", " + LibraryName + "]]";

    public static byte[] Write(List<DataManager.MissionData> missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        using var buffer = new MemoryStream();
        using (var w = new NrbfWriter(buffer, firstFreeId: 3))
        {
            const int rootId = 1, libraryId = 2;
            w.Header(rootId);
            w.Library(libraryId, LibraryName);
            var arrays = new Queue<Action>();
            WriteList(w, arrays, rootId, libraryId, MissionRecord, missions.Count, i => WriteMission(w, arrays, libraryId, missions[i]));
            // Each list's items array follows, after the record that refers to it, as the format's
            // own writer lays them out; an array's records stand inside it, its lists' arrays after it.
            while (arrays.Count > 0) arrays.Dequeue()();
            w.End();
        }
        return buffer.ToArray();
    }

    /// <summary>A list as the runtime keeps one: its items array (exactly as long as the list), size and version.</summary>
    static void WriteList(NrbfWriter w, Queue<Action> arrays, int id, int libraryId, string record, int count, Action<int> item)
    {
        w.ClassWithMembersAndTypes(id, ListOf(record), new (string, byte, byte, string?)[]
        {
            ("_items", NrbfWriter.Class, 0, record + "[]"),
            ("_size", NrbfWriter.Primitive, NrbfWriter.Int32Kind, null),
            ("_version", NrbfWriter.Primitive, NrbfWriter.Int32Kind, null),
        }, libraryId: null, memberLibraryId: libraryId);
        int arrayId = w.NewId();
        w.Reference(arrayId);
        w.Raw.Write(count);
        w.Raw.Write(count);
        arrays.Enqueue(() =>
        {
            var r = w.Raw;
            r.Write((byte)7); // BinaryArray
            r.Write(arrayId);
            r.Write((byte)0); // single dimension
            r.Write(1);
            r.Write(count);
            r.Write(NrbfWriter.Class);
            r.Write(record);
            r.Write(libraryId);
            for (int i = 0; i < count; i++) item(i);
        });
    }

    static void WriteMission(NrbfWriter w, Queue<Action> arrays, int libraryId, DataManager.MissionData m)
    {
        int id = w.NewId();
        w.ClassWithMembersAndTypes(id, MissionRecord, new (string, byte, byte, string?)[]
        {
            ("ID", NrbfWriter.Primitive, NrbfWriter.Int32Kind, null),
            ("isLocked", NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
            ("levelsData", NrbfWriter.SystemClass, 0, ListOf(LevelRecord)),
        }, libraryId);
        w.Raw.Write(m.ID);
        w.Raw.Write(m.isLocked);
        var levels = m.levelsData ?? new List<DataManager.LevelData>();
        WriteList(w, arrays, w.NewId(), libraryId, LevelRecord, levels.Count, i => WriteLevel(w, libraryId, levels[i]));
    }

    static void WriteLevel(NrbfWriter w, int libraryId, DataManager.LevelData l)
    {
        w.ClassWithMembersAndTypes(w.NewId(), LevelRecord, new (string, byte, byte, string?)[]
        {
            ("ID", NrbfWriter.Primitive, NrbfWriter.Int32Kind, null),
            ("isLocked", NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
            ("starsNumber", NrbfWriter.Class, 0, StarsRecord),
            ("bestScore", NrbfWriter.Primitive, NrbfWriter.SingleKind, null),
        }, libraryId);
        w.Raw.Write(l.ID);
        w.Raw.Write(l.isLocked);
        w.ClassWithMembersAndTypes(w.NewId(), StarsRecord, new (string, byte, byte, string?)[]
        {
            ("value__", NrbfWriter.Primitive, NrbfWriter.Int32Kind, null),
        }, libraryId);
        w.Raw.Write((int)l.starsNumber);
        w.Raw.Write(l.bestScore);
    }

    /// <summary>The records in the bytes; throws <see cref="InvalidDataException"/> for anything that is not exactly such a list.</summary>
    public static List<DataManager.MissionData> Read(byte[] bytes)
    {
        SerializationRecord record;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            record = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
        }
        catch (Exception ex)
        {
            throw new InvalidDataException($"it is not a readable binary object stream ({ex.GetType().Name}: {ex.Message})", ex);
        }
        try
        {
            var missions = new List<DataManager.MissionData>();
            foreach (var m in Items(record, MissionRecord))
            {
                var mission = new DataManager.MissionData
                {
                    ID = m.GetInt32("ID"),
                    isLocked = m.GetBoolean("isLocked"),
                    levelsData = new List<DataManager.LevelData>(),
                };
                var levels = m.GetClassRecord("levelsData");
                if (levels != null)
                    foreach (var l in Items(levels, LevelRecord))
                        mission.levelsData.Add(new DataManager.LevelData
                        {
                            ID = l.GetInt32("ID"),
                            isLocked = l.GetBoolean("isLocked"),
                            starsNumber = Stars(l.GetClassRecord("starsNumber")),
                            bestScore = l.GetSingle("bestScore"),
                        });
                missions.Add(mission);
            }
            return missions;
        }
        catch (Exception ex) when (ex is not InvalidDataException)
        {
            throw new InvalidDataException($"a record has an unexpected member ({ex.GetType().Name}: {ex.Message})", ex);
        }
    }

    static TableLevel.StarsNumber Stars(ClassRecord? stars)
    {
        if (stars == null) return TableLevel.StarsNumber.ZERO;
        Expect(stars, StarsRecord);
        int value = stars.GetInt32("value__");
        // Stars outside what a level can earn read as none.
        return value is >= 0 and <= 3 ? (TableLevel.StarsNumber)value : TableLevel.StarsNumber.ZERO;
    }

    /// <summary>The records of a list of <paramref name="itemRecord"/>, checked by name.</summary>
    static IEnumerable<ClassRecord> Items(SerializationRecord record, string itemRecord)
    {
        if (record is not ClassRecord list) throw new InvalidDataException($"the stream holds a {record.RecordType} record, not a list");
        var name = list.TypeName;
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != ListType
            || name.GetGenericArguments() is not [{ } argument] || argument.FullName != itemRecord)
            throw new InvalidDataException($"it holds {name.FullName}, not a list of {itemRecord}");
        int size = list.GetInt32("_size");
        if (list.GetSerializationRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            throw new InvalidDataException("the list's items are not a single array of records");
        if (items.Length > MaxEntries || size < 0 || size > items.Length)
            throw new InvalidDataException($"the list says it holds {size} of {items.Length} entries");
        var all = items.GetArray();
        for (int i = 0; i < size; i++)
        {
            if (all[i] is not ClassRecord item) throw new InvalidDataException($"entry {i} of the list is missing");
            Expect(item, itemRecord);
            yield return item;
        }
    }

    static void Expect(ClassRecord record, string name)
    {
        if (record.TypeName.FullName != name) throw new InvalidDataException($"a record of {record.TypeName.FullName} stands where {name} belongs");
    }
}
