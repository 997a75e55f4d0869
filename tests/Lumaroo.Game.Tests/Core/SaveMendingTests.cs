/*
 * Checks how PlayerDataManager loads a save that decrypts and parses but holds bad fields. A test
 * writes a full valid record through the fixture's manager, overwrites chosen JSON fields in the
 * encrypted file, then calls LoadData and compares the loaded record with the undamaged JSON. Two
 * kinds of damage are kept apart: a wrong JSON type gives the default, an Error line and a copy of
 * the file set aside, while an impossible value of the right type gives a valid one and a Warning.
 * Saving again must give back the same fields in the same order.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumaroo.Core;
using Tarvik.Utility.Encryptor;

namespace Lumaroo.Game.Tests.Core;

/// <summary>
/// Saves that read but hold a field of the wrong type or a value no play could make: the rest of
/// the record is kept, the field takes its default or its nearest valid value, and one line says so.
/// </summary>
public class SaveMendingTests
{
    static readonly JsonSerializerOptions relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A record in mid-game with every kind of field filled and every value in its range.</summary>
    static PlayerData Played(IClock clock)
    {
        // Keep each value here valid. A value that loading has to mend would add its own warning
        // and break the tests that expect exactly one line for the single field they damage.
        var r = new PlayerData
        {
            isCompleteTutorial = true, goldCount = 1234, cristalsCount = 56, currentLocation = RoomType.Kitchen,
            petName = "Звёздочка", petLevel = 30, boostXP = 1.5f, petExperienceeMax = 3291f, petExperienceCurrent = 12.5f,
            petSize = PetSizeType.Teenager, hungryCurrent = 33.34f, intertainmentCurrent = 50f, toiletCurrent = 12f,
            showerCurrent = 99.99f, sleepCurrent = 44f, sicknessCurrent = 25.5f, teethCleannessParameter = 9, daysInRow = 5,
        };
        r.petSickness[(int)SicknessType.Cold] = true;
        r.playerFoods.Add(new PlayerFoodParam("Морковь", 2));
        r.playerFoods.Add(new PlayerFoodParam("Тыква", 4));
        r.playerPotions.Add(new PlayerPotionParam(PotionType.Energy, 3));
        r.playerPotions.Add(new PlayerPotionParam(PotionType.Hungry, 1));
        r.minigamesStat.Add(new MinigameData(4, 880));
        r.playerToothpasteBuyDate.Add(clock.NowBinary());
        r.foodTypeAte.Add("Тыква");
        r.achievementsToUnlock.Add("a");
        return r;
    }

    /// <summary>
    /// Going through the game's own serialiser lets two records be compared field by field as JSON,
    /// with no equality needed on PlayerData.
    /// </summary>
    static JsonObject Node(PlayerData record) => JsonNode.Parse(JsonSerialiser.ToJson(record))!.AsObject();

    /// <summary>
    /// Yields the names in the order they stand in the text, so comparing two results checks the
    /// field order as well as the set of fields.
    /// </summary>
    static IEnumerable<string> Keys(string json) => JsonNode.Parse(json)!.AsObject().Select(p => p.Key);

    /// <summary>
    /// Replaces whole top-level fields: an array in the fragment takes the place of the old array
    /// and is not joined to it. A JSON null arrives as a C# null and is stored as null. The clone
    /// is needed because a JsonNode that already has a parent can't be put into a second one.
    /// </summary>
    static void Merge(JsonObject into, string fragment)
    {
        foreach (var (key, value) in JsonNode.Parse(fragment)!.AsObject())
            into[key] = value?.DeepClone();
    }

    static string SavedJson(HouseFixture house) => Decipher.Decrypt_text(File.ReadAllText(house.SavePath));

    /// <summary>Saves the played record, then puts <paramref name="fragment"/>'s fields into the file in their places.</summary>
    static (JsonObject before, string file) WriteDamaged(HouseFixture house, string fragment)
    {
        // The played record goes through SaveData first, so the undamaged fields have exactly the
        // form the game writes. The manager still holds that record in memory until a test calls
        // LoadData.
        house.Manager.playerData = Played(house.Game.Clock);
        house.Manager.SaveData();
        var before = JsonNode.Parse(SavedJson(house))!.AsObject();
        // The damage goes into a clone, which leaves the returned JSON as the intact reference for
        // the later comparison.
        var damaged = before.DeepClone().AsObject();
        Merge(damaged, fragment);
        string file = Decipher.Encrypt_text(damaged.ToJsonString(relaxed));
        File.WriteAllText(house.SavePath, file);
        // Cleared last, so that the counts of log lines in the tests cover the load and not this
        // setup.
        house.Log.Clear();
        return (before, file);
    }

    /// <summary>
    /// Pairs of a field name and raw JSON text that its type can't take. Some are numbers and still
    /// fail: 1e20 is too large for the int goldCount, and 12.5 is no whole number for
    /// cristalsCount. The null stands for a list that must not come out as null.
    /// </summary>
    public static TheoryData<string, string> Mistyped => new()
    {
        { "isCompleteTutorial", "\"yes\"" },
        { "petLevel", "\"thirty\"" },
        { "goldCount", "1e20" },
        { "cristalsCount", "12.5" },
        { "petName", "5" },
        { "hungryCurrent", "true" },
        { "petSize", "\"big\"" },
        { "petSickness", "{\"Cold\":true}" },
        { "playerFoods", "{\"fName\":\"Тыква\"}" },
        { "currentQuestData", "[1,2]" },
        { "gameCloseTimeBinary", "\"yesterday\"" },
        { "achievementsToUnlock", "7" },
        { "todayQuestsId", "null" },
    };

    [Theory]
    [MemberData(nameof(Mistyped))]
    public void AFieldOfTheWrongTypeTakesItsDefaultAndTheRestIsKept(string field, string hostile)
    {
        using var house = new HouseFixture();
        var (before, file) = WriteDamaged(house, $"{{\"{field}\":{hostile}}}");

        var ex = Record.Exception(() => house.Manager.LoadData());

        Assert.Null(ex);
        var expected = before.DeepClone().AsObject();
        // The expected default is read from a fresh PlayerData and not written out here, so a
        // changed default needs no change in this test.
        expected[field] = Node(new PlayerData())[field]!.DeepClone();
        var loaded = Node(house.Manager.playerData);
        // DeepEquals compares properties by name and ignores their order, which is why the order
        // is checked on its own after saving.
        Assert.True(JsonNode.DeepEquals(expected, loaded), $"{field}: {loaded.ToJsonString(relaxed)}");
        Assert.Equal(1, house.Log.Count($"takes its default: {field}", LogLevel.Error));
        // One bad field must not make the load fall back to resetting the whole record.
        Assert.False(house.Log.Contains("ResetStats"));

        // The file stays for the mended record to go over it, and the player's file is kept as it was.
        string aside = Assert.Single(Directory.GetFiles(house.Game.DataFolder, Path.GetFileName(house.SavePath) + ".damaged-*"));
        Assert.Equal(file, File.ReadAllText(aside));
        Assert.Equal(file, File.ReadAllText(house.SavePath));
        Assert.True(house.Log.Contains(aside, LogLevel.Error));

        house.Manager.SaveData();
        // The mended record replaces the damaged file with no field lost or moved, and the copy
        // set aside must survive that save.
        Assert.Equal(before.Select(p => p.Key), Keys(SavedJson(house)));
        Assert.Equal(file, File.ReadAllText(aside));
    }

    [Fact]
    public void InsideListsAndArraysOnlyTheItemsThatCannotBeReadAreLost()
    {
        using var house = new HouseFixture();
        // Three kinds of loss in one file: list items that are no objects, a string among the
        // flags of a fixed array, and a bad field inside an otherwise good item.
        var (before, _) = WriteDamaged(house,
            "{\"minigamesStat\":[null,{\"gameID\":4,\"hightScore\":880},\"x\"],\"petSickness\":[true,\"x\",false,true]," +
            "\"playerFoods\":[{\"fName\":\"Морковь\",\"count\":\"two\"},{\"fName\":\"Тыква\",\"count\":4}]}");

        house.Manager.LoadData();

        var m = house.Manager;
        Assert.Equal(new[] { new MinigameData(4, 880) }, m.playerData.minigamesStat);
        // The unreadable flag becomes false in its place and is not dropped. The position is the
        // SicknessType, so removing it would move the later true from index 3 to 2 and give the
        // pet another sickness.
        Assert.Equal(new[] { true, false, false, true }, m.playerData.petSickness);
        // A field inside an item stands alone too: the carrots keep their name and lose their count.
        Assert.Equal(new[] { ("Морковь", 0), ("Тыква", 4) }, m.PlayerFoods.Select(f => (f.fName, f.count)));
        // The logged index is the item's position in the file. The list ends with one item, yet
        // the second bad one is still reported as [2].
        Assert.Equal(1, house.Log.Count("minigamesStat[0]", LogLevel.Error));
        Assert.Equal(1, house.Log.Count("minigamesStat[2]", LogLevel.Error));
        Assert.Equal(1, house.Log.Count("petSickness[1]", LogLevel.Error));
        Assert.Equal(1, house.Log.Count("playerFoods[0].count", LogLevel.Error));
        Assert.Equal(1234, m.PlayerGold);
        Assert.Equal("Звёздочка", m.PetName);

        m.SaveData();
        Assert.Equal(before.Select(p => p.Key), Keys(SavedJson(house)));
    }

    /// <summary>
    /// Each row gives the damaged fields, those fields as they must load, and a part of the
    /// warning. Numbers go to the nearer end of their range, as level 61 to 60, while NaN takes a
    /// set value, as 70 for hunger. NaN and the infinities stand as JSON strings and still read as
    /// floats. An invalid size follows the level: 1 at level 30, 2 at level 50. The sickness list
    /// is padded with false or cut to four entries.
    /// </summary>
    public static TheoryData<string, string, string> Absurd => new()
    {
        { "{\"goldCount\":-5}", "{\"goldCount\":0}", "coin balance (-5)" },
        { "{\"cristalsCount\":-2147483648}", "{\"cristalsCount\":0}", "crystal balance (-2147483648)" },
        { "{\"petLevel\":-3}", "{\"petLevel\":1}", "level (-3)" },
        { "{\"petLevel\":61}", "{\"petLevel\":60}", "level (61)" },
        { "{\"hungryCurrent\":\"NaN\"}", "{\"hungryCurrent\":70}", "hunger (NaN)" },
        { "{\"hungryCurrent\":-10}", "{\"hungryCurrent\":0}", "hunger (-10)" },
        { "{\"sleepCurrent\":\"Infinity\"}", "{\"sleepCurrent\":100}", "energy (Infinity)" },
        { "{\"showerCurrent\":1e9}", "{\"showerCurrent\":100}", "cleanliness (1E+09)" },
        { "{\"sicknessCurrent\":\"NaN\"}", "{\"sicknessCurrent\":0}", "sickness (NaN)" },
        { "{\"musicEntertainmentCurrent\":5}", "{\"musicEntertainmentCurrent\":0}", "music entertainment (5)" },
        { "{\"petLevel\":3,\"petExperienceeMax\":0}", "{\"petLevel\":3,\"petExperienceeMax\":132}", "experience maximum (0)" },
        { "{\"petLevel\":1,\"petExperienceeMax\":-5}", "{\"petLevel\":1,\"petExperienceeMax\":100}", "experience maximum (-5)" },
        { "{\"petLevel\":2,\"petExperienceeMax\":\"NaN\"}", "{\"petLevel\":2,\"petExperienceeMax\":115}", "experience maximum (NaN)" },
        { "{\"petExperienceCurrent\":\"NaN\"}", "{\"petExperienceCurrent\":0}", "experience (NaN)" },
        { "{\"boostXP\":\"-Infinity\"}", "{\"boostXP\":1}", "experience boost (-Infinity)" },
        { "{\"petSize\":7}", "{\"petSize\":1}", "pet size (7)" },
        { "{\"petLevel\":50,\"petSize\":-1}", "{\"petLevel\":50,\"petSize\":2}", "pet size (-1)" },
        { "{\"currentLocation\":42}", "{\"currentLocation\":0}", "room (42)" },
        { "{\"teethCleannessParameter\":99}", "{\"teethCleannessParameter\":25}", "teeth cleanliness (99)" },
        { "{\"petSickness\":[true]}", "{\"petSickness\":[true,false,false,false]}", "sickness list holds 1 entries" },
        { "{\"petSickness\":[false,true,false,true,true,true]}", "{\"petSickness\":[false,true,false,true]}", "sickness list holds 6 entries" },
        { "{\"playerFoods\":[{\"fName\":\"Морковь\",\"count\":-4}]}", "{\"playerFoods\":[{\"fName\":\"Морковь\",\"count\":0}]}", "stock of 'Морковь' (-4)" },
        { "{\"playerPotions\":[{\"potionType\":9,\"count\":2},{\"potionType\":1,\"count\":1}]}", "{\"playerPotions\":[{\"potionType\":1,\"count\":1}]}", "potion of unknown type 9" },
        { "{\"playerPotions\":[{\"potionType\":0,\"count\":-1}]}", "{\"playerPotions\":[{\"potionType\":0,\"count\":0}]}", "stock of Energy potions (-1)" },
    };

    [Theory]
    [MemberData(nameof(Absurd))]
    public void AnAbsurdValueTakesTheNearestValidOneWithOneLineAndNothingElseChanges(string hostile, string mended, string line)
    {
        using var house = new HouseFixture();
        var (before, _) = WriteDamaged(house, hostile);

        house.Manager.LoadData();

        var expected = before.DeepClone().AsObject();
        // Start from the intact record and lay the mended fields over it, so a change to another
        // field shows up as a difference. A row that also changes the level has to repeat it in
        // its second column.
        Merge(expected, mended);
        var loaded = Node(house.Manager.playerData);
        Assert.True(JsonNode.DeepEquals(expected, loaded), loaded.ToJsonString(relaxed));
        Assert.Single(house.Log.Messages(LogLevel.Warning));
        Assert.True(house.Log.Contains(line, LogLevel.Warning), string.Join("\n", house.Log.Messages(LogLevel.Warning)));
        Assert.Empty(house.Log.Messages(LogLevel.Error));
        // A value out of range is mended without setting a copy of the file aside, unlike a field
        // of the wrong type.
        Assert.Empty(Directory.GetFiles(house.Game.DataFolder, "*.damaged-*"));

        house.Manager.SaveData();
        Assert.Equal(before.Select(p => p.Key), Keys(SavedJson(house)));
    }

    [Fact]
    public void TheNextManagerWakesOnTheMendedValues()
    {
        using var house = new HouseFixture();
        WriteDamaged(house, "{\"hungryCurrent\":\"NaN\",\"petExperienceeMax\":0}");
        // This scene builds a second manager, which reads the damaged file while waking; the test
        // itself makes no call to LoadData.
        house.Game.Host.RegisterScene("Next", _ => new GameObject("PlayerData").AddComponent<PlayerDataManager>());
        house.Game.Clock.Advance(TimeSpan.FromMinutes(45));

        SceneManager.LoadScene("Next");
        house.Game.Frame();

        var next = PlayerDataManager.Instance!;
        Assert.NotSame(house.Manager, next);
        Assert.Equal(30, next.PetLevel);
        // The NaN is mended to 70 before the time away is counted, and 45 minutes then cost 10.
        // Counting from the NaN would have left a NaN.
        Assert.Equal(60f, next.HungryCurrent);
        // The maximum is worked out for level 30, so it must lie above the 100 that belongs to
        // level 1.
        Assert.True(next.PetExperienceeMax > 100f);
    }

    [Fact]
    public void AFieldOfTheWrongTypeInAReadOnlyFolderIsNeverWrittenOver()
    {
        using var house = new HouseFixture();
        var (_, file) = WriteDamaged(house, "{\"isCompleteTutorial\":\"yes\"}");
        using var readOnly = Lumaroo.Engine.Tests.ReadOnlyFolder.TryMake(house.Game.DataFolder);
        // Where the folder can't be made read-only there is nothing to test, and the test passes
        // without a check.
        if (readOnly is null) return;

        house.Manager.LoadData();
        // A folder that takes no new files may still let an existing one be overwritten. With no
        // copy set aside, this save must leave the player's only file alone, while the readable
        // fields stay usable in memory.
        house.Manager.SaveData();

        Assert.Equal(1234, house.Manager.PlayerGold);
        Assert.True(house.Log.Contains("could not be copied aside", LogLevel.Error));
        Assert.Equal(file, File.ReadAllText(house.SavePath));
    }
}
