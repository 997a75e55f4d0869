using System.Text;

namespace Lumaroo.Core;

/// <summary>
/// The few records of the published binary object-stream format (NRBF) that the game's own files
/// need: the header, a library, class records with their member types, strings, nulls, references
/// and the end. Each file's format decides what it writes; this only writes the bytes right.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    public const byte Primitive = 0, StringType = 1, SystemClass = 3, Class = 4, StringArray = 6;
    public const byte BooleanKind = 1, Int32Kind = 8, SingleKind = 11;

    readonly BinaryWriter w;
    int nextId;

    public NrbfWriter(Stream stream, int firstFreeId)
    {
        w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        nextId = firstFreeId;
    }

    public BinaryWriter Raw => w;

    public int NewId() => nextId++;

    /// <summary>The stream header: root object <paramref name="rootId"/>, format version 1.0.</summary>
    public void Header(int rootId)
    {
        w.Write((byte)0);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }

    public void Library(int id, string name)
    {
        w.Write((byte)12);
        w.Write(id);
        w.Write(name);
    }

    /// <summary>
    /// A class record with its members' names and types (a system class when
    /// <paramref name="libraryId"/> is null). Each member is its binary type and, for a primitive, its
    /// kind, for a class its type name and <paramref name="memberLibraryId"/> (by default the
    /// record's own library).
    /// </summary>
    public void ClassWithMembersAndTypes(int id, string name, IReadOnlyList<(string name, byte binaryType, byte kind, string? className)> members, int? libraryId, int? memberLibraryId = null)
    {
        w.Write(libraryId is null ? (byte)4 : (byte)5);
        w.Write(id);
        w.Write(name);
        w.Write(members.Count);
        foreach (var m in members) w.Write(m.name);
        foreach (var m in members) w.Write(m.binaryType);
        foreach (var m in members)
        {
            if (m.binaryType == Primitive) w.Write(m.kind);
            else if (m.binaryType == SystemClass) w.Write(m.className!);
            else if (m.binaryType == Class)
            {
                w.Write(m.className!);
                w.Write(memberLibraryId ?? libraryId ?? throw new ArgumentException("A class member needs a library."));
            }
        }
        if (libraryId is { } lib) w.Write(lib);
    }

    /// <summary>A string record, or the null record for none.</summary>
    public void String(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }
        w.Write((byte)6);
        w.Write(NewId());
        w.Write(value);
    }

    public void Null() => w.Write((byte)10);

    public void Reference(int id)
    {
        w.Write((byte)9);
        w.Write(id);
    }

    public void End() => w.Write((byte)11);

    public void Dispose() => w.Dispose();
}
