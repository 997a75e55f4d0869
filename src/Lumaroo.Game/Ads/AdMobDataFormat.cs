/*
 * Turns AdMobData into bytes and back. Read decodes the stream into generic records, checks the
 * root's name, then copies the fields one at a time through Bool, Text and Texts, which also
 * decide what a missing or null field becomes. Write declares the members first, then their values
 * in the same order, and puts the string arrays after the class record, tied to it by ids.
 * Whatever goes wrong while reading reaches the caller as InvalidDataException, so one catch is
 * enough there.
 */
using System.Formats.Nrbf;
using Lumaroo.Core;

namespace Lumaroo.Ads;

/// <summary>
/// The ad-data file as a binary object stream (the published NRBF record format): one class record
/// named "AdMobData" with the record's fields by name. Reading accepts that one record and nothing
/// else, builds no type from a name found in the file, and takes only the fields it knows with the
/// kinds it expects. Writing produces the same minimal stream, for the editing tool and the tests.
/// </summary>
internal static class AdMobDataFormat
{
    public const string RecordName = "AdMobData";
    /// <summary>
    /// Far more ids than there are placements of any kind. A run of nulls lets a few bytes declare
    /// billions of entries, so a longer list is refused before anything is made for it.
    /// </summary>
    public const int MaxIdsPerList = 256;

    /// <summary>
    /// Only written: Read compares the type's simple name and does not look at the library.
    /// </summary>
    const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Same order as the local arrays in Write: entry i names the member whose contents are
    /// arrays[i], so the two lists must change together.
    /// </summary>
    static readonly string[] ArrayFields =
    {
        nameof(AdMobData.AndroidRewardVideoId), nameof(AdMobData.iOSRewardVideoId), nameof(AdMobData.AndroidBannersId), nameof(AdMobData.iOSBannersId),
        nameof(AdMobData.AndroidInterstitialId), nameof(AdMobData.iOSInterstitialId), nameof(AdMobData.AndroidAppOpenId), nameof(AdMobData.iOSAppOpenId),
    };

    /// <summary>The record in the bytes; throws <see cref="InvalidDataException"/> for anything that is not exactly such a record.</summary>
    public static AdMobData Read(byte[] bytes)
    {
        ClassRecord root;
        try
        {
            // Made inside the try, so null bytes also end as InvalidDataException.
            using var stream = new MemoryStream(bytes, writable: false);
            var record = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
            // Other root records, such as a lone string or an array, are refused here.
            root = record as ClassRecord ?? throw new InvalidDataException($"the stream holds a {record.RecordType} record, not a class record");
        }
        catch (InvalidDataException) { throw; }
        catch (Exception ex)
        {
            throw new InvalidDataException($"it is not a readable binary object stream ({ex.GetType().Name}: {ex.Message})", ex);
        }

        if (root.TypeName.Name != RecordName)
            throw new InvalidDataException($"it holds a record of {root.TypeName.FullName}, not {RecordName}");

        try
        {
            // Starts from the class defaults, which serve as fallbacks: a stream without Enabled
            // leaves it true, while a missing rating gives null.
            var data = new AdMobData();
            data.Enabled = Bool(root, nameof(AdMobData.Enabled), data.Enabled);
            data.TestMode = Bool(root, nameof(AdMobData.TestMode), data.TestMode);
            data.rating = Text(root, nameof(AdMobData.rating));
            data.childContent = Bool(root, nameof(AdMobData.childContent), data.childContent);
            data.debugMode = Bool(root, nameof(AdMobData.debugMode), data.debugMode);
            data.AndroidRewardVideoId = Texts(root, nameof(AdMobData.AndroidRewardVideoId), data.AndroidRewardVideoId);
            data.iOSRewardVideoId = Texts(root, nameof(AdMobData.iOSRewardVideoId), data.iOSRewardVideoId);
            data.AndroidBannersId = Texts(root, nameof(AdMobData.AndroidBannersId), data.AndroidBannersId);
            data.iOSBannersId = Texts(root, nameof(AdMobData.iOSBannersId), data.iOSBannersId);
            data.AndroidInterstitialId = Texts(root, nameof(AdMobData.AndroidInterstitialId), data.AndroidInterstitialId);
            data.iOSInterstitialId = Texts(root, nameof(AdMobData.iOSInterstitialId), data.iOSInterstitialId);
            data.AndroidAppOpenId = Texts(root, nameof(AdMobData.AndroidAppOpenId), data.AndroidAppOpenId);
            data.iOSAppOpenId = Texts(root, nameof(AdMobData.iOSAppOpenId), data.iOSAppOpenId);
            data.androidAppId = Text(root, nameof(AdMobData.androidAppId));
            data.iOSAppId = Text(root, nameof(AdMobData.iOSAppId));
            return data;
        }
        catch (Exception ex) when (ex is not InvalidDataException)
        {
            // GetBoolean and its like throw other exceptions when the stored kind differs; they
            // are wrapped here, while messages already made by Text and Texts pass unchanged.
            throw new InvalidDataException($"a field of {RecordName} has an unexpected kind ({ex.Message})", ex);
        }
    }

    /// <summary>
    /// Asks HasMember first because GetBoolean throws for a name the record does not have.
    /// </summary>
    static bool Bool(ClassRecord root, string name, bool fallback) => root.HasMember(name) ? root.GetBoolean(name) : fallback;

    static string? Text(ClassRecord root, string name)
    {
        if (!root.HasMember(name)) return null;
        var raw = root.GetRawValue(name);
        if (raw is null) return null;
        return raw as string ?? throw new InvalidDataException($"{name} is not a string");
    }

    static string[] Texts(ClassRecord root, string name, string[] fallback)
    {
        if (!root.HasMember(name)) return fallback;
        var value = root.GetSerializationRecord(name);
        // A null list is treated like a missing one and becomes the default list, not null.
        if (value is null) return fallback;
        if (value is not SZArrayRecord<string> strings) throw new InvalidDataException($"{name} is not a list of strings");
        // Must come before GetArray, which allocates by the declared length. 256 entries pass, 257
        // are refused.
        if (strings.Length > MaxIdsPerList) throw new InvalidDataException($"{name} declares {strings.Length} entries, more than the {MaxIdsPerList} a list can hold");
        // Null entries become empty strings, so the list keeps its length and each id its index.
        return strings.GetArray().Select(s => s ?? "").ToArray();
    }

    /// <summary>The record as a minimal stream: header, library, the class record, its arrays, end.</summary>
    public static byte[] Write(AdMobData data, string recordName = RecordName)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var buffer = new MemoryStream();
        // Ids 1 and 2 are taken by the root and the library below, so the writer hands out ids
        // from 3.
        using (var w = new NrbfWriter(buffer, firstFreeId: 3))
        {
            const int rootId = 1;
            const int libraryId = 2;
            w.Header(rootId);
            w.Library(libraryId, LibraryName);

            // The values carry no names in the stream; a reader matches them to this list by
            // position. A new field needs its entry here and its value at the same place among the
            // writes below.
            var members = new (string name, byte binaryType, byte kind, string? className)[]
            {
                (nameof(AdMobData.Enabled), NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
                (nameof(AdMobData.TestMode), NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
                (nameof(AdMobData.rating), NrbfWriter.StringType, 0, null),
                (nameof(AdMobData.childContent), NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
                (nameof(AdMobData.debugMode), NrbfWriter.Primitive, NrbfWriter.BooleanKind, null),
                (ArrayFields[0], NrbfWriter.StringArray, 0, null), (ArrayFields[1], NrbfWriter.StringArray, 0, null),
                (ArrayFields[2], NrbfWriter.StringArray, 0, null), (ArrayFields[3], NrbfWriter.StringArray, 0, null),
                (ArrayFields[4], NrbfWriter.StringArray, 0, null), (ArrayFields[5], NrbfWriter.StringArray, 0, null),
                (ArrayFields[6], NrbfWriter.StringArray, 0, null), (ArrayFields[7], NrbfWriter.StringArray, 0, null),
                (nameof(AdMobData.androidAppId), NrbfWriter.StringType, 0, null),
                (nameof(AdMobData.iOSAppId), NrbfWriter.StringType, 0, null),
            };
            // A recordName with another simple name, such as "Other", gives a stream that Read
            // refuses.
            w.ClassWithMembersAndTypes(rootId, recordName, members, libraryId);

            var arrays = new[]
            {
                data.AndroidRewardVideoId, data.iOSRewardVideoId, data.AndroidBannersId, data.iOSBannersId,
                data.AndroidInterstitialId, data.iOSInterstitialId, data.AndroidAppOpenId, data.iOSAppOpenId,
            };
            var arrayIds = new int[arrays.Length];

            var raw = w.Raw;
            raw.Write(data.Enabled);
            raw.Write(data.TestMode);
            w.String(data.rating);
            raw.Write(data.childContent);
            raw.Write(data.debugMode);
            for (int i = 0; i < arrays.Length; i++)
            {
                // A null array takes no id and gets no record later; Read then gives the default
                // list for it, so null does not survive a round trip.
                if (arrays[i] is null) { w.Null(); continue; }
                arrayIds[i] = w.NewId();
                // Only the reference stands inside the class record; the contents follow under the
                // same id.
                w.Reference(arrayIds[i]);
            }
            w.String(data.androidAppId);
            w.String(data.iOSAppId);

            // Second pass over the same arrays, skipping the same nulls, so each reference written
            // above gets exactly one array record.
            for (int i = 0; i < arrays.Length; i++)
            {
                if (arrays[i] is not { } items) continue;
                raw.Write((byte)17); // ArraySingleString
                raw.Write(arrayIds[i]);
                raw.Write(items.Length);
                foreach (var item in items) w.String(item);
            }

            w.End();
        }
        // Taken after the writer is disposed, so its output is complete; ToArray works even on a
        // closed MemoryStream.
        return buffer.ToArray();
    }
}
