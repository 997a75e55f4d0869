/*
 * Pins down the PlayerData record and its JSON form: the starting values, the names and order of
 * the keys, how nested records, enums and dates are written, and how incomplete text is read. Most
 * tests build a fresh record, turn it into text with JsonSerialiser and compare that with literal
 * JSON, so a renamed field, a moved enum value or a changed default shows up as a failure. Where
 * dates matter a HouseFixture without a manager is created first, because a new record takes its
 * dates from that fixture's clock.
 */
using System.Text.Json;
using Lumaroo.Core;

namespace Lumaroo.Game.Tests.Core;

public class PlayerDataRecordTests
{
    /// <summary>
    /// The keys exactly as they are stored, odd spellings included. Reading ignores unknown keys
    /// and gives missing ones their default, so renaming a field would silently lose its value from
    /// existing saves.
    /// </summary>
    static readonly string[] KeyOrder =
    {
        "isCompleteTutorial", "dailyQuestNotification", "sounds", "music", "pushNotification", "notificationSound",
        "toiletDoor", "isLightOn", "goldCount", "cristalsCount", "isNoAds", "is2X", "currentLocation", "petName",
        "petLevel", "boostXP", "petExperienceeMax", "petExperienceCurrent", "petSize", "hungryCurrent",
        "intertainmentCurrent", "musicEntertainmentCurrent", "toiletCurrent", "showerCurrent", "sleepCurrent",
        "sicknessCurrent", "petSickness", "dailyRewardReceived", "gameCloseTimeBinary", "lastShowerTimeBinary",
        "lastTeethCleaningTimeBinary", "teethCleannessParameter", "nextDayDateBinary", "rouletteAwailableDateBinary",
        "currentQuestData", "todayQuestsId", "daysInRow", "isDailyRewardShow", "isDailyOfferShow", "isDailyQuestShow",
        "isHungryGiftShow", "playerFoods", "playerPotions", "playerInteriorComponents", "playerToothpasteBuyDate",
        "petCastomozationComponents", "minigamesStat", "endlessJumperControlType", "playerInteriorIgnoreLevelComponents",
        "petCastomozationIgnoreLevelComponents", "newInteriorComponents", "newPetCastomozationComponents", "foodTypeAte",
        "foodTypeFirstScreenAte", "minigamesPlayed", "achievementsToUnlock", "achievementsToIncrement",
        "firstLaunchDateBinary", "timesRewardedVideWasWatched", "ftuAnatyticsSteps", "retentionDay1", "retentionDay7",
        "timesRewardedVideosWasWatchedPerDay", "timesInterstitialWasWatchedPerDay",
    };

    /// <summary>
    /// Values are boxed and compared as objects, so each must have the field's own type: 0L for a
    /// long, 1f for a float, the enum member rather than its number.
    /// </summary>
    public static TheoryData<string, object> Defaults => new()
    {
        { "isCompleteTutorial", false }, { "dailyQuestNotification", true }, { "sounds", true }, { "music", true },
        { "pushNotification", true }, { "notificationSound", true }, { "toiletDoor", true }, { "isLightOn", true },
        { "goldCount", 0 }, { "cristalsCount", 0 }, { "isNoAds", false }, { "is2X", false },
        { "currentLocation", RoomType.Livingroom }, { "petName", "Unicorn" }, { "petLevel", 1 }, { "boostXP", 1f },
        { "petExperienceeMax", 100f }, { "petExperienceCurrent", 0f }, { "petSize", PetSizeType.Baby },
        { "hungryCurrent", 70f }, { "intertainmentCurrent", 70f }, { "musicEntertainmentCurrent", 0f },
        { "toiletCurrent", 70f }, { "showerCurrent", 70f }, { "sleepCurrent", 70f }, { "sicknessCurrent", 0f },
        { "dailyRewardReceived", 0L }, { "teethCleannessParameter", 25 }, { "daysInRow", 1 },
        { "isDailyRewardShow", false }, { "isDailyOfferShow", false }, { "isDailyQuestShow", false },
        { "isHungryGiftShow", false }, { "endlessJumperControlType", 0 }, { "timesRewardedVideWasWatched", 0 },
        { "ftuAnatyticsSteps", 0 }, { "retentionDay1", false }, { "retentionDay7", false },
        { "timesRewardedVideosWasWatchedPerDay", 0 }, { "timesInterstitialWasWatchedPerDay", 0 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void AFreshRecordHoldsTheDefaults(string field, object expected)
    {
        var record = new PlayerData();
        // Reflection looks for a public field of exactly this name. If a field were renamed or
        // turned into a property, GetField would return null and the case would fail with a null
        // reference.
        Assert.Equal(expected, typeof(PlayerData).GetField(field)!.GetValue(record));
    }

    [Fact]
    public void AFreshRecordHasFourHealthyFlagsNoQuestGameAndEmptyLists()
    {
        var r = new PlayerData();
        Assert.Equal(new[] { false, false, false, false }, r.petSickness);
        // Both quest slots start at -1, as does the current minigame, so 0 remains distinct from
        // "none".
        Assert.Equal(new[] { -1, -1 }, r.todayQuestsId);
        Assert.Equal((0, -1, false), (r.currentQuestData.currentKeysCount, r.currentQuestData.currentMinigameId, r.currentQuestData.isChestOpen));
        Assert.Empty(r.playerFoods);
        Assert.Empty(r.minigamesStat);
        Assert.Empty(r.achievementsToIncrement);
        // Unlike the other lists, these two start as null. They are nevertheless written as empty
        // arrays and come back from a load as empty lists.
        Assert.Null(r.newInteriorComponents);
        Assert.Null(r.newPetCastomozationComponents);
    }

    [Fact]
    public void TheJsonIsCompactWithEveryFieldInOrder()
    {
        using var house = new HouseFixture(withManager: false);
        string json = JsonSerialiser.ToJson(new PlayerData());

        // Stops right after the minus sign because the digits depend on the clock. The sign itself
        // is certain: a local date in binary form has its top bit set and is therefore negative as
        // a long.
        Assert.StartsWith(
            "{\"isCompleteTutorial\":false,\"dailyQuestNotification\":true,\"sounds\":true,\"music\":true,\"pushNotification\":true,"
            + "\"notificationSound\":true,\"toiletDoor\":true,\"isLightOn\":true,\"goldCount\":0,\"cristalsCount\":0,\"isNoAds\":false,"
            + "\"is2X\":false,\"currentLocation\":0,\"petName\":\"Unicorn\",\"petLevel\":1,\"boostXP\":1,\"petExperienceeMax\":100,"
            + "\"petExperienceCurrent\":0,\"petSize\":0,\"hungryCurrent\":70,\"intertainmentCurrent\":70,\"musicEntertainmentCurrent\":0,"
            + "\"toiletCurrent\":70,\"showerCurrent\":70,\"sleepCurrent\":70,\"sicknessCurrent\":0,\"petSickness\":[false,false,false,false],"
            + "\"dailyRewardReceived\":0,\"gameCloseTimeBinary\":-",
            json);
        Assert.Contains("\"currentQuestData\":{\"currentKeysCount\":0,\"currentMinigameId\":-1,\"isChestOpen\":false},\"todayQuestsId\":[-1,-1],", json);
        Assert.Contains("\"newInteriorComponents\":[],\"newPetCastomozationComponents\":[],", json);
        Assert.DoesNotContain(' ', json.Replace("\"Unicorn\"", ""));

        using var doc = JsonDocument.Parse(json);
        // The literal above covers only the beginning of the text; this compares all top-level
        // names, in order, with the list.
        Assert.Equal(KeyOrder, doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void NestedRecordsAreObjectsOfTheirOwnFieldsInOrder()
    {
        var r = new PlayerData();
        r.playerFoods.Add(new PlayerFoodParam("Тыква", 3));
        r.playerPotions.Add(new PlayerPotionParam(PotionType.AllStat, 2));
        r.playerInteriorComponents.Add(new PlayerInteriorComponent(4, true, InteriorItemType.Toothpaste));
        r.petCastomozationComponents.Add(new PetClothesComponent(7, PetClothItemType.Hat, true));
        r.minigamesStat.Add(new MinigameData(3, 1500));
        string json = JsonSerialiser.ToJson(r);
        Assert.Contains("\"playerFoods\":[{\"fName\":\"Тыква\",\"count\":3}]", json);
        // Enums are stored as their numbers, here 2 for AllStat and further down 21 for Toothpaste
        // and 5 for Hat. Inserting or reordering members would change what existing saves mean.
        Assert.Contains("\"playerPotions\":[{\"potionType\":2,\"count\":2}]", json);
        Assert.Contains("\"playerInteriorComponents\":[{\"id\":4,\"isUse\":true,\"itemType\":21}]", json);
        Assert.Contains("\"petCastomozationComponents\":[{\"id\":7,\"isUse\":true,\"clothType\":5}]", json);
        Assert.Contains("\"minigamesStat\":[{\"gameID\":3,\"hightScore\":1500}]", json);
    }

    [Fact]
    public void ReadingKeepsDefaultsForMissingKeysAndIgnoresUnknownOnes()
    {
        var full = new PlayerData { retentionDay7 = true, petLevel = 9 };
        // Builds text with one key too many and one too few. The [1..] drops the opening brace so
        // that the unknown key can be put in front, and the Replace cuts out retentionDay7 with
        // the comma before it.
        string json = "{\"somethingNew\":[1,2]," + JsonSerialiser.ToJson(full).Replace(",\"retentionDay7\":true", "")[1..];
        var back = JsonSerialiser.FromJson<PlayerData>(json);
        // The source record had true here, so false can only be the default for the missing key,
        // while petLevel 9 shows that the rest was read.
        Assert.False(back.retentionDay7);
        Assert.Equal(9, back.petLevel);
        // The never-created lists come back as empty lists.
        Assert.NotNull(back.newInteriorComponents);
        Assert.Empty(back.newInteriorComponents!);
        Assert.Empty(back.newPetCastomozationComponents!);
    }

    [Fact]
    public void DatesAreLocalBinaryDateTimesThatReadBackToTheSameWallClock()
    {
        // 21:30 UTC on 1 July is 00:30 on 2 July at three hours ahead, so a date taken in UTC by
        // mistake would show the wrong day as well as the wrong hour.
        using var house = new HouseFixture(withManager: false, zone: HouseFixture.Plus3, startUtc: new DateTime(2026, 7, 1, 21, 30, 0, DateTimeKind.Utc));
        var r = new PlayerData();
        var clock = house.Game.Clock;
        foreach (long d in new[] { r.gameCloseTimeBinary, r.lastShowerTimeBinary, r.lastTeethCleaningTimeBinary, r.nextDayDateBinary, r.rouletteAwailableDateBinary, r.firstLaunchDateBinary })
        {
            Assert.True(d < 0, "bit 63 marks a local time");
            // The next bit down would mark a UTC time and must be clear.
            Assert.Equal(0, d & 0x4000000000000000);
            // Rebuilding from Ticks leaves out the kind, so only the wall clock time is compared.
            Assert.Equal(new DateTime(2026, 7, 2, 0, 30, 0), new DateTime(clock.FromBinary(d).Ticks));
        }
        // The default 0 is a valid date too: it reads as the first day of year 1.
        Assert.Equal(new DateTime(1, 1, 1), new DateTime(clock.FromBinary(r.dailyRewardReceived).Ticks));
    }
}
