/*
 * Runs the saving and loading of the packs' progress against a built draw-lines scene. A test
 * makes a DrawLinesFixture, calls Started(), and then looks at DataManager.instance or at the file
 * in the fixture's data folder. Where an earlier file is needed, it is written in the beforeBuild
 * callback, so that it is on disk before the scene loads its records. Records builds small pack
 * lists, Flat turns a list into one string for comparison, and BadFiles supplies the unreadable
 * inputs. DataManager.instance, Preferences and saveAllPlayerPref are static, so the order of the
 * steps within a test matters.
 */
using System.Formats.Nrbf;
using System.Text;
using Lumaroo.Minigames.Drawlines;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>The packs' progress records: the first file, merging, the three methods, damaged files and the reset.</summary>
public class DrawLinesStoreTests
{
    /// <summary>
    /// The same name is written out in the beforeBuild callbacks and in the search for the file set
    /// aside, so change them together.
    /// </summary>
    static string BinaryPath(DrawLinesFixture f) => Path.Combine(f.Host.DataFolder, "draw-lines-extra.bin");

    /// <summary>
    /// Level 1 is open and the later levels are locked, while stars and best scores keep the
    /// defaults of LevelData. For example (2, true, 2) gives a locked pack 2 holding an open level
    /// 1 and a locked level 2.
    /// </summary>
    static List<DataManager.MissionData> Records(params (int id, bool locked, int levels)[] packs) =>
        packs.Select(p => new DataManager.MissionData
        {
            ID = p.id,
            isLocked = p.locked,
            levelsData = Enumerable.Range(1, p.levels).Select(i => new DataManager.LevelData { ID = i, isLocked = i != 1 }).ToList(),
        }).ToList();

    [Fact]
    public void TheFirstRunSavesTheScenesRecordsAsABinaryObjectStreamOfThoseRecordsOnly()
    {
        // No file is laid down first, so the start itself must have taken the records from the
        // scene and written them.
        using var f = new DrawLinesFixture().Started();
        var path = BinaryPath(f);
        Assert.True(File.Exists(path));
        var bytes = File.ReadAllBytes(path);
        var records = DrawLinesProgressFormat.Read(bytes);
        Assert.Equal(Enumerable.Range(1, 7), records.Select(r => r.ID));
        Assert.Equal(new[] { false, true, true, true, true, true, true }, records.Select(r => r.isLocked));
        foreach (var pack in records)
        {
            Assert.Equal(15, pack.levelsData.Count);
            Assert.Equal(Enumerable.Range(1, 15), pack.levelsData.Select(l => l.ID));
            Assert.All(pack.levelsData, l => Assert.Equal(l.ID != 1, l.isLocked));
            // A level without a score holds positive infinity rather than 0, so the format has to
            // carry that value through.
            Assert.All(pack.levelsData, l => Assert.True(float.IsPositiveInfinity(l.bestScore)));
            Assert.All(pack.levelsData, l => Assert.Equal(TableLevel.StarsNumber.ZERO, l.starsNumber));
        }

        // The stream is the published format: the platform's own reader names the records as the game does.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("System.Collections.Generic.List`1", root.TypeName.GetGenericTypeDefinition().FullName);
        // The plus sign is how .NET writes the name of a nested type: MissionData is declared
        // inside DataManager.
        Assert.Equal("DataManager+MissionData", root.TypeName.GetGenericArguments()[0].FullName);
        // _size is the list's own count field. The array behind a list can be longer than its
        // count, so the array's length would not do here.
        Assert.Equal(7, root.GetInt32("_size"));
    }

    [Fact]
    public void StarsBestScoresAndLocksGoRoundTheBinaryAndTheXmlFilesInfinityIncluded()
    {
        using var f = new DrawLinesFixture().Started();
        // Pack 1 gets one level with stars and a finite score and one with stars alone. The rest
        // stays at the defaults, so set and unset values both cross the two formats.
        var records = Records((1, false, 3), (2, true, 2));
        records[0].levelsData[0].starsNumber = TableLevel.StarsNumber.THREE;
        records[0].levelsData[0].bestScore = 7.5f;
        records[0].levelsData[1].starsNumber = TableLevel.StarsNumber.ONE;
        foreach (var (save, load, file) in new (Action<List<DataManager.MissionData>, string>, Func<string, List<DataManager.MissionData>?>, string)[]
        {
            (FileManager.SaveDataToBinaryFile, FileManager.LoadDataFromBinaryFile, "round.bin"),
            (FileManager.SaveDataToXMLFile, FileManager.LoadDataFromXMLFile, "round.xml"),
        })
        {
            string path = Path.Combine(f.Host.DataFolder, file);
            save(records, path);
            var back = load(path)!;
            // The lists are compared as text because the loaded records are new objects, and
            // comparing those directly could come down to comparing references.
            Assert.Equal(Flat(records), Flat(back));
        }
        // The XML holds the enum member's name, not its number, so renaming a member of
        // StarsNumber changes the file format.
        Assert.Contains("<starsNumber>THREE</starsNumber>", File.ReadAllText(Path.Combine(f.Host.DataFolder, "round.xml")));
    }

    /// <summary>
    /// Gives each pack as its id, L or o for the lock, and its levels in list order, so a changed
    /// order shows as a difference too. An open level 5 with two stars and a best score of 3 reads
    /// "5o2/3".
    /// </summary>
    static string Flat(List<DataManager.MissionData> list) =>
        string.Join("; ", list.Select(m => $"{m.ID}{(m.isLocked ? "L" : "o")}:" + string.Join(",", m.levelsData.Select(l => $"{l.ID}{(l.isLocked ? "L" : "o")}{(int)l.starsNumber}/{l.bestScore}"))));

    [Fact]
    public void StoredPacksKeepTheirProgressAPackWhoseLevelsChangedStartsAfreshAndAGonePackIsDropped()
    {
        using var f = new DrawLinesFixture(beforeBuild: fx =>
        {
            // One file covers four cases: packs 1 and 2 have the scene's 15 levels, pack 3 has 9,
            // pack 99 is not in the scene, and packs 4 to 7 are missing and must come from the
            // scene. Index 4 below is level 5, which Records locks, so its open lock is set by
            // hand.
            var stored = Records((1, false, 15), (2, false, 15), (3, false, 9), (99, false, 4));
            stored[1].levelsData[4].isLocked = false;
            stored[1].levelsData[4].starsNumber = TableLevel.StarsNumber.TWO;
            stored[2].levelsData[0].starsNumber = TableLevel.StarsNumber.THREE;
            File.WriteAllBytes(Path.Combine(fx.Host.DataFolder, "draw-lines-extra.bin"), DrawLinesProgressFormat.Write(stored));
        }).Started();
        var merged = DataManager.instance!.filterdMissionsData!;
        Assert.Equal(Enumerable.Range(1, 7), merged.Select(m => m.ID));
        Assert.False(merged[1].isLocked);
        Assert.Equal(TableLevel.StarsNumber.TWO, merged[1].levelsData[4].starsNumber);
        // Pack 3 had 9 levels and now has 15: its old stars are gone.
        Assert.Equal(15, merged[2].levelsData.Count);
        Assert.All(merged[2].levelsData, l => Assert.Equal(TableLevel.StarsNumber.ZERO, l.starsNumber));
        // Pack 3 was stored open and comes back locked: the scene's record replaces the whole
        // pack, its lock included.
        Assert.True(merged[2].isLocked);
        // And the file was saved anew with the merged list.
        Assert.Equal(Flat(merged), Flat(DrawLinesProgressFormat.Read(File.ReadAllBytes(BinaryPath(f)))));
        // 45 is 15 levels of three stars. Pack 3 lost its stored stars, while pack 2 keeps the two
        // of its level 5.
        Assert.Equal("0 / 45", Mission.GetStarsCount(Lumaroo.Engine.EngineObject.FindObjectsOfType<Mission>(true).Single(m => m.ID == 3)));
        Assert.Equal("2 / 45", Mission.GetStarsCount(Lumaroo.Engine.EngineObject.FindObjectsOfType<Mission>(true).Single(m => m.ID == 2)));
    }

    /// <summary>
    /// Pairs a case name, used in the failure message, with the file's contents. It is static and
    /// runs without a fixture, so it makes its valid stream directly with DrawLinesProgressFormat.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = DrawLinesProgressFormat.Write(Records((1, false, 2)));
        var foreign = (byte[])good.Clone();
        // The same stream naming another record: "DataManager+MissionData" turned to "DataManager+MissionDatX".
        int at = IndexOf(foreign, Encoding.UTF8.GetBytes("DataManager+MissionData,"));
        // Only the last letter of the name is overwritten. The length stays the same, so the
        // stream's length-prefixed strings still line up and the name is the one thing wrong with
        // it.
        foreign[at + "DataManager+MissionDat".Length] = (byte)'X';
        var stars = DrawLinesProgressFormat.Write(Records((1, false, 2)));
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "text", Encoding.UTF8.GetBytes("hello, this is not a stream") },
            { "cut short", good[..(good.Length / 2)] },
            { "another record's name", foreign },
            { "over a mebibyte", new byte[FileManager.MaxFileBytes + 1] },
        };
    }

    /// <summary>
    /// Scans from the left and returns the first match. It throws instead of returning -1, so if
    /// the name ever leaves the stream the test data fails to build, rather than a wrong byte being
    /// changed.
    /// </summary>
    static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        throw new InvalidOperationException("not found");
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ADamagedOrForeignFileIsLoggedKeptAsideAndTheScenesRecordsAreUsedAndSaved(string what, byte[] bytes)
    {
        // Declared outside because the callback runs while the fixture is being built, before f
        // has a value.
        string? folder = null;
        using var f = new DrawLinesFixture(beforeBuild: fx =>
        {
            folder = fx.Host.DataFolder;
            File.WriteAllBytes(Path.Combine(folder, "draw-lines-extra.bin"), bytes);
        }).Started();
        Assert.Contains(f.Log.Entries, e => e.Message.StartsWith("Exception : ", StringComparison.Ordinal));
        // The pattern also matches the newly saved file, so that one is filtered out. What remains
        // is the copy set aside, whatever name it was given.
        var aside = Directory.GetFiles(folder!, "draw-lines-extra*").Where(p => !p.EndsWith("draw-lines-extra.bin", StringComparison.Ordinal)).ToList();
        // Assert.True takes a message, so a failure tells which of the bad files it was.
        Assert.True(aside.Count == 1, what);
        Assert.Equal(bytes.Length, new FileInfo(aside[0]).Length);
        Assert.Equal(7, DataManager.instance!.filterdMissionsData!.Count);
        // The usual path is readable again: the scene's seven packs were saved where the bad file
        // had been.
        Assert.Equal(7, DrawLinesProgressFormat.Read(File.ReadAllBytes(BinaryPath(f))).Count);
    }

    [Fact]
    public void StarsOutsideZeroToThreeReadAsNone()
    {
        using var f = new DrawLinesFixture().Started();
        var records = Records((1, false, 2));
        // A cast lets an enum hold a number that has no member. One value lies above the range and
        // one below it. The test covers Write and Read as a pair and does not say which of them
        // turns the number into ZERO.
        records[0].levelsData[0].starsNumber = (TableLevel.StarsNumber)7;
        records[0].levelsData[1].starsNumber = (TableLevel.StarsNumber)(-2);
        var back = DrawLinesProgressFormat.Read(DrawLinesProgressFormat.Write(records));
        Assert.All(back[0].levelsData, l => Assert.Equal(TableLevel.StarsNumber.ZERO, l.starsNumber));
    }

    [Fact]
    public void AnXmlFileWithATypeDeclarationIsRefusedAndKeptAside()
    {
        using var f = new DrawLinesFixture().Started();
        string path = Path.Combine(f.Host.DataFolder, "evil.xml");
        // The document declares an entity and uses it as a pack's ID. The refusal must show as a
        // null result, a log entry and a moved file.
        File.WriteAllText(path, "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY e \"boom\">]><ArrayOfMissionData><MissionData><ID>&e;</ID></MissionData></ArrayOfMissionData>");
        Assert.Null(FileManager.LoadDataFromXMLFile(path));
        Assert.Contains(f.Log.Entries, e => e.Message.StartsWith("Exception : ", StringComparison.Ordinal));
        Assert.False(File.Exists(path));
        // One file still matches although evil.xml is gone, so it was renamed and not deleted.
        Assert.Single(Directory.GetFiles(f.Host.DataFolder, "evil*"));
    }

    [Fact]
    public void ThePreferenceMethodWritesAndReadsItsKeysAndTheResetDeletesThem()
    {
        using var f = new DrawLinesFixture().Started();
        var data = DataManager.instance!;
        // Switched after the start, so the calls below work on the preferences instead of the
        // file.
        data.serilizationMethod = DataManager.SerilizationMethod.PLAYER_PREFS;
        Assert.Equal("", data.GetDrawLinesFilePath());
        Assert.Equal("Mission2_isLocked", data.MissionLockKey(2));
        Assert.Equal("Mission2_Level5_isLocked", data.LevelLockKey(2, 5));
        Assert.Equal("Mission2_Level5_starsNumber", data.LevelStarsKey(2, 5));

        // Missing keys read as the scene's records; a full save writes every key.
        Preferences.DeleteAll();
        data.InitGameData();
        // Loading fills in the missing values in memory and does not write them back.
        Assert.False(Preferences.HasKey("Mission2_isLocked"));
        DataManager.saveAllPlayerPref = true;
        data.SaveMissions(data.filterdMissionsData);
        // The default of -1 tells a missing key from a stored 0, which here means open or no
        // stars.
        Assert.Equal(1, Preferences.GetInt("Mission2_isLocked", -1));
        Assert.Equal(0, Preferences.GetInt("Mission1_Level1_isLocked", -1));
        Assert.Equal(0, Preferences.GetInt("Mission7_Level15_starsNumber", -1));

        // 5 is no usual lock value and 7 is no star count. The valid 2 on level 4 shows that a bad
        // neighbour does not spoil the rest of the pack.
        Preferences.SetInt("Mission2_isLocked", 5);
        Preferences.SetInt("Mission2_Level5_starsNumber", 7);
        Preferences.SetInt("Mission2_Level4_starsNumber", 2);
        data.InitGameData();
        var pack = DataManager.FindMissionDataById(2, data.filterdMissionsData)!;
        Assert.False(pack.isLocked, "a lock other than 1 reads as open");
        Assert.Equal(TableLevel.StarsNumber.ZERO, pack.FindLevelDataById(5)!.starsNumber);
        Assert.Equal(TableLevel.StarsNumber.TWO, pack.FindLevelDataById(4)!.starsNumber);

        data.ResetGameData();
        Assert.False(Preferences.HasKey("Mission2_isLocked"));
        Assert.False(Preferences.HasKey("Mission2_Level4_starsNumber"));
    }

    [Fact]
    public void TheResetOpensTheFirstPackAndItsFirstLevelsAndClearsEveryStarAndScore()
    {
        using var f = new DrawLinesFixture(beforeBuild: fx =>
        {
            // The stored state differs from a fresh one in locks, stars and scores, so that the
            // reset has something to undo.
            var stored = Enumerable.Range(1, 7).Select(id => new DataManager.MissionData
            {
                ID = id,
                isLocked = false,
                levelsData = Enumerable.Range(1, 15).Select(i => new DataManager.LevelData { ID = i, isLocked = false, starsNumber = TableLevel.StarsNumber.TWO, bestScore = 3f }).ToList(),
            }).ToList();
            File.WriteAllBytes(Path.Combine(fx.Host.DataFolder, "draw-lines-extra.bin"), DrawLinesProgressFormat.Write(stored));
        }).Started();
        var events = Lumaroo.Engine.EngineObject.FindObjectOfType<UIEvents>()!;
        // The bare objects carry nothing but a name, so the dialog's answer is told by the
        // button's name. Renaming the buttons would break it.
        events.ResetGameConfirmDialogEvent(new GameObject("NoButton"));
        // Also proves that the stored file was accepted: had the scene's records replaced it,
        // there would be no stars here and the checks after the reset would pass without a reset.
        Assert.Equal(TableLevel.StarsNumber.TWO, DrawLinesProgressFormat.Read(File.ReadAllBytes(BinaryPath(f)))[0].levelsData[0].starsNumber);
        events.ResetGameConfirmDialogEvent(new GameObject("YesButton"));
        var after = DrawLinesProgressFormat.Read(File.ReadAllBytes(BinaryPath(f)));
        // Locked exactly when the ID is not 1, which leaves pack 1 open. The same rule below opens
        // level 1 in the locked packs too.
        Assert.All(after, m => Assert.Equal(m.ID != 1, m.isLocked));
        Assert.All(after.SelectMany(m => m.levelsData), l =>
        {
            Assert.Equal(l.ID != 1, l.isLocked);
            Assert.Equal(TableLevel.StarsNumber.ZERO, l.starsNumber);
            Assert.True(float.IsPositiveInfinity(l.bestScore));
        });
    }
}
