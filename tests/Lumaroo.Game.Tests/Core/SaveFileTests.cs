/*
 * Checks the save file from end to end: its name and format, exact round trips, and what the
 * manager does when the file is missing, damaged or cannot be written. Files are written by the
 * manager and read back either through it or with plain AES calls made here, so the format is
 * pinned independently of Decipher. The failure tests put damaged text or a folder at the save
 * path and then look at the log, the folder's contents and the record in memory. The last tests
 * cover the moments of saving, on losing focus and quitting, and which of two managers gets to
 * load.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Lumaroo.Core;
using Lumaroo.Engine.Tests;
using Tarvik.Utility.Encryptor;

namespace Lumaroo.Game.Tests.Core;

public class SaveFileTests
{
    /// <summary>
    /// The key is 32 digits, so its UTF-8 form is 32 bytes, the length that selects AES-256.
    /// </summary>
    static byte[] KeyBytes => Encoding.UTF8.GetBytes(Decipher.Key);

    /// <summary>Enciphers the way the file format says, without the game's cipher class.</summary>
    static string Encipher(string text, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        // ECB takes no initialisation vector, so the same text and key give the same output each
        // time and results can be compared as strings.
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>
    /// Fills a record with values that are easily lost on the way: quotes and Cyrillic in the name,
    /// floats without a short decimal form, the smallest float above zero, and items in the lists.
    /// Dates come from the given clock so that they follow the test's time zone.
    /// </summary>
    static PlayerData Varied(IClock clock)
    {
        var r = new PlayerData
        {
            isCompleteTutorial = true, goldCount = 1234, cristalsCount = 3, currentLocation = RoomType.SinkRoom,
            petName = "Звёздочка \"Star\"", petLevel = 17, boostXP = 1.35f, petExperienceeMax = 1238f,
            petExperienceCurrent = 0.1f + 0.2f, petSize = PetSizeType.Teenager, hungryCurrent = 33.34f,
            intertainmentCurrent = 1f / 3f, toiletCurrent = float.Epsilon, showerCurrent = 99.99f, sleepCurrent = 1e-7f,
            sicknessCurrent = 62.5f, dailyRewardReceived = clock.ToBinary(new DateTime(2026, 1, 31, 23, 59, 59, DateTimeKind.Local)),
            teethCleannessParameter = 9, daysInRow = 5, retentionDay1 = true, timesInterstitialWasWatchedPerDay = 4,
        };
        r.petSickness[(int)SicknessType.Cold] = true;
        r.todayQuestsId[0] = 6;
        r.currentQuestData.currentKeysCount = 1;
        r.playerFoods.Add(new PlayerFoodParam("Морковь", 2));
        r.playerPotions.Add(new PlayerPotionParam(PotionType.Energy, 3));
        r.playerInteriorComponents.Add(new PlayerInteriorComponent(2, true, InteriorItemType.ОбоиСпальня));
        r.playerToothpasteBuyDate.AddRange(new[] { 0L, clock.NowBinary() });
        r.petCastomozationComponents.Add(new PetClothesComponent(11, PetClothItemType.Horn, true));
        r.minigamesStat.Add(new MinigameData(4, 880));
        r.foodTypeAte.Add("Тыква");
        r.minigamesPlayed.Add(4);
        r.achievementsToUnlock.Add("a");
        return r;
    }

    [Fact]
    public void ASavedRecordLoadsBackFieldForFieldWithFloatsAndDatesExact()
    {
        using var house = new HouseFixture(zone: HouseFixture.Plus3);
        var m = house.Manager;
        var saved = Varied(house.Game.Clock);
        m.playerData = saved;
        // Taken before saving, so that it describes the record as it went in.
        string before = JsonSerialiser.ToJson(saved);

        m.SaveData();
        // An empty record takes the saved one's place; whatever matches afterwards must have come
        // from the file.
        m.playerData = new PlayerData();
        m.LoadData();

        var back = m.playerData;
        Assert.NotSame(saved, back);
        // Comparing the two texts covers all serialised fields at once; the checks below single
        // out the values most likely to drift.
        Assert.Equal(before, JsonSerialiser.ToJson(back));
        // Compares bit patterns, so a decimal text that reads back as the neighbouring float
        // fails.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f + 0.2f), BitConverter.SingleToInt32Bits(back.petExperienceCurrent));
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 3f), BitConverter.SingleToInt32Bits(back.intertainmentCurrent));
        Assert.Equal(float.Epsilon, back.toiletCurrent);
        Assert.Equal(saved.dailyRewardReceived, back.dailyRewardReceived);
        Assert.Equal(saved.firstLaunchDateBinary, back.firstLaunchDateBinary);
        Assert.Equal(saved.playerToothpasteBuyDate, back.playerToothpasteBuyDate);
        Assert.Equal("Звёздочка \"Star\"", back.petName);
        Assert.Empty(house.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheFileIsBase64OfAes256EcbOfTheJsonUnderAFixedPlainName()
    {
        using var house = new HouseFixture();
        house.Manager.playerData = Varied(house.Game.Clock);
        house.Manager.SaveData();

        string path = house.SavePath;
        Assert.Equal(house.Game.DataFolder, Path.GetDirectoryName(path));
        string name = Path.GetFileName(path);
        // The name is 22 letters or digits, then "==", a dot and four letters.
        Assert.Matches(new Regex("^[A-Za-z0-9]{22}==\\.[A-Za-z]{4}$"), name);

        string text = File.ReadAllText(path);
        // Standard Base64 on a single line, with no line break at the end: its length is a
        // multiple of four, and the bytes inside fill whole 16-byte AES blocks.
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), text);
        Assert.Equal(0, text.Length % 4);
        byte[] cipher = Convert.FromBase64String(text);
        Assert.Equal(0, cipher.Length % 16);

        Assert.Matches(new Regex("^[0-9]{32}$"), Decipher.Key);
        using var aes = Aes.Create();
        aes.Key = KeyBytes;
        // Deciphered without the game's class, so a change made to both of its directions at once
        // would still be noticed here.
        string json = Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
        Assert.Equal(JsonSerialiser.ToJson(house.Manager.playerData), json);
        // Nothing half-written is left beside the save file.
        Assert.Equal(new[] { name }, Directory.GetFiles(house.Game.DataFolder).Select(Path.GetFileName).ToArray());
    }

    [Fact]
    public void TheCipherRoundTripsAnyTextAndRefusesWhatItDidNotWrite()
    {
        Assert.Equal(System.Security.Cryptography.CipherMode.ECB, Decipher.Cipher);
        Assert.Equal(PaddingMode.PKCS7, Decipher.Padding);
        const string text = "{\"petName\":\"Тыква 🎃\"}";
        string cipher = Decipher.Encrypt_text(text);
        // Encrypt_text must give the very string that the independent helper gives.
        Assert.Equal(Encipher(text, KeyBytes), cipher);
        Assert.Equal(text, Decipher.Decrypt_text(cipher));
        Assert.Equal("", Decipher.Decrypt_text(Decipher.Encrypt_text("")));

        // The two failures come from different steps: text that is not Base64 fails in decoding,
        // while text under another key fails when the padding is checked. The text and both keys
        // are fixed, so the outcome is the same on each run.
        Assert.Throws<FormatException>(() => Decipher.Decrypt_text("not base64 at all!"));
        Assert.Throws<CryptographicException>(() => Decipher.Decrypt_text(Encipher(text, Encoding.UTF8.GetBytes("99999999999999999999999999999999"))));
    }

    [Fact]
    public void WithoutASaveFileTheRecordIsFreshAndNothingIsWrittenUntilTheFirstSave()
    {
        using var house = new HouseFixture();
        // The fixture's manager has already tried to load by now; a missing file leads to a reset
        // but is not an error.
        Assert.True(house.Log.Contains("ResetStats"));
        Assert.Empty(house.Log.Messages(LogLevel.Error));
        Assert.Equal(70f, house.Manager.HungryCurrent);
        Assert.False(File.Exists(house.SavePath));

        // Running frames alone must not create the file; it takes an explicit save.
        house.Game.Frames(5);
        Assert.False(File.Exists(house.SavePath));
        house.Manager.SaveData();
        Assert.True(File.Exists(house.SavePath));
    }

    /// <summary>
    /// Each entry turns the text of a good file into a damaged one, and they fail at different
    /// steps. Cutting 24 characters keeps the length a multiple of four, so it is still Base64 and
    /// fails later; cutting 3 already breaks the Base64. In the last entry the first record could
    /// be read, yet the file still counts as damaged.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damaged => new()
    {
        { "empty", _ => "" },
        { "cut inside a block", good => good[..^24] },
        { "cut inside the Base64", good => good[..^3] },
        { "not Base64", _ => "This is not what the game wrote." },
        { "another key", _ => Encipher(JsonSerialiser.ToJson(new PlayerData { petLevel = 30 }), Encoding.UTF8.GetBytes("12345678901234567890123456789012")) },
        { "not JSON", _ => Decipher.Encrypt_text("petLevel=30") },
        { "JSON array", _ => Decipher.Encrypt_text("[1,2,3]") },
        { "JSON text", _ => Decipher.Encrypt_text("\"petLevel\"") },
        { "a second value after the record", _ => Decipher.Encrypt_text("{\"petLevel\":30} {\"petLevel\":31}") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsKeptAsideAndAFreshRecordStarts(string why, Func<string, string> damage)
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // Level 30 differs from the default, so reading 1 after the load proves that nothing was
        // taken from the damaged file.
        m.playerData = new PlayerData { petLevel = 30 };
        m.SaveData();
        string damaged = damage(File.ReadAllText(house.SavePath));
        File.WriteAllText(house.SavePath, damaged);
        // The fixture's own start has logged ResetStats already; without clearing, the order check
        // below would find that line.
        house.Log.Clear();

        var ex = Record.Exception(() => m.LoadData());

        Assert.Null(ex);
        Assert.Equal(1, m.PetLevel);
        Assert.Equal(70f, m.HungryCurrent);
        var lines = house.Log.Entries.Select(e => (e.Level, e.Message)).ToList();
        int error = lines.FindIndex(l => l.Level == LogLevel.Error && l.Message.Contains("could not be read"));
        Assert.True(error >= 0, $"{why}: no error line");
        // The error has to come before the reset, so the log gives the reason first.
        Assert.True(lines.FindIndex(l => l.Message == "ResetStats") > error, $"{why}: ResetStats should follow the error");

        Assert.False(File.Exists(house.SavePath));
        // Exactly one file with the damage suffix, holding the damaged text unchanged, and the
        // error line names its full path.
        string aside = Assert.Single(Directory.GetFiles(house.Game.DataFolder, Path.GetFileName(house.SavePath) + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(aside, lines[error].Message);

        // The fresh record's first save leaves the player's old file where it was put.
        m.SaveData();
        Assert.True(File.Exists(house.SavePath));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // The key must not show up in the log, whatever went wrong while reading.
        Assert.DoesNotContain(house.Log.Entries, e => e.Message.Contains(Decipher.Key));
    }

    [Fact]
    public void AWriteFailureIsAnErrorAndKeepsTheRecord()
    {
        using var house = new HouseFixture();
        Directory.CreateDirectory(house.SavePath); // nothing can be renamed over a folder
        house.Manager.PlayerGold = 77;

        var ex = Record.Exception(() => house.Manager.SaveData());

        Assert.Null(ex);
        Assert.True(house.Log.Contains("could not be saved", LogLevel.Error));
        Assert.Equal(77, house.Manager.PlayerGold);
        // GetFiles does not list folders, so the blocking folder is left out and an empty result
        // means that no temporary file stayed behind.
        Assert.Empty(Directory.GetFiles(house.Game.DataFolder));
    }

    [Fact]
    public void ASaveThatKeepsFailingIsSaidOnceUntilOneSucceeds()
    {
        using var house = new HouseFixture();
        Directory.CreateDirectory(house.SavePath);
        // Five failures in a row give a single error line.
        for (int i = 0; i < 5; i++) house.Manager.SaveData();
        Assert.Equal(1, house.Log.Count("could not be saved", LogLevel.Error));

        Directory.Delete(house.SavePath);
        // This save succeeds and so arms the message again; the next failure below brings the
        // count to two.
        house.Manager.SaveData();
        Assert.True(File.Exists(house.SavePath));
        File.Delete(house.SavePath);
        Directory.CreateDirectory(house.SavePath);
        house.Manager.SaveData();
        Assert.Equal(2, house.Log.Count("could not be saved", LogLevel.Error));
    }

    /// <summary>
    /// Two ways to make the move fail. In both, the damaged file must stay where it is and later
    /// saves must not replace it.
    /// </summary>
    [Theory]
    [InlineData("the folder is read-only")]
    [InlineData("a folder has the name the copy would take")]
    public void ADamagedFileThatCannotBeMovedAsideIsNeverWrittenOver(string how)
    {
        using var house = new HouseFixture();
        string path = house.SavePath;
        // Written after the fixture's manager has started, so the LoadData call below is the first
        // to meet it.
        File.WriteAllText(path, "damaged");
        ReadOnlyFolder? readOnly = null;
        // For the name clash the folder carries the game clock's time to the second, so the load
        // has to happen within that same second to choose the same name.
        if (how == "the folder is read-only")
        {
            readOnly = ReadOnlyFolder.TryMake(house.Game.DataFolder);
            // Where the folder cannot be made read-only there is nothing to test, and the case
            // passes without checking anything.
            if (readOnly is null) return;
        }
        else Directory.CreateDirectory(path + ".damaged-" + house.Game.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            house.Log.Clear();
            var ex = Record.Exception(() =>
            {
                house.Manager.LoadData();
                house.Manager.PlayerGold = 12;
                house.Manager.SaveData();
                house.Manager.SaveData();
                house.Game.Host.EnterBackground();
            });

            Assert.Null(ex);
            Assert.Equal(12, house.Manager.PlayerGold);
            Assert.True(house.Log.Contains("could not be moved aside", LogLevel.Error));
            // Both explicit saves and the one on entering the background are refused, yet only one
            // line is logged.
            Assert.Equal(1, house.Log.Count("could not be saved", LogLevel.Error));
            Assert.Equal("damaged", File.ReadAllText(path));
        }
        finally
        {
            // Runs before house is disposed at the end of the method, so the folder is released
            // first.
            readOnly?.Dispose();
        }
    }

    [Fact]
    public void LosingFocusSavesAndQuittingRecordsTheCloseTimeFirst()
    {
        using var house = new HouseFixture(zone: HouseFixture.Plus3);
        house.Manager.PlayerGold = 5;
        house.Game.Host.EnterBackground();
        Assert.True(File.Exists(house.SavePath));

        house.Game.Host.ReturnToForeground();
        // Set to 1 so that the change to 0 on quitting can be seen; the default of -1 in the reads
        // below tells a missing key from a stored 0.
        Preferences.SetInt("DailyOfferPopupStart", 1);
        Preferences.SetInt("DailyQuestPopupStart", 1);
        // Moves the clock away from the close time the record got when it was created, so an old
        // value cannot pass for the new one.
        house.Game.Clock.Advance(TimeSpan.FromHours(2));
        long expectedClose = house.Game.Clock.NowBinary();
        string path = house.SavePath;
        house.Game.Host.Quit();

        Assert.Equal(0, Preferences.GetInt("DailyOfferPopupStart", -1));
        Assert.Equal(0, Preferences.GetInt("DailyQuestPopupStart", -1));
        using var aes = Aes.Create();
        aes.Key = KeyBytes;
        var saved = JsonSerialiser.FromJson<PlayerData>(Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(File.ReadAllText(path)), PaddingMode.PKCS7)));
        // Read from the file and not from memory: the close time is there only if it was set
        // before the save on quitting.
        Assert.Equal(expectedClose, saved.gameCloseTimeBinary);
        Assert.Equal(5, saved.goldCount);
    }

    [Fact]
    public void ASecondManagerDestroysItselfWithoutReadingTheFile()
    {
        using var house = new HouseFixture();
        house.Manager.PetLevel = 12;
        house.Manager.SaveData();
        // Acts as a tripwire: a second manager that loaded would log an error and move this text
        // aside.
        File.WriteAllText(house.SavePath, "damaged");
        house.Log.Clear();

        var second = house.AddManager("Copy");
        house.Game.Frame();

        Assert.Same(house.Manager, PlayerDataManager.Instance);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Empty(house.Log.Messages(LogLevel.Error));
        Assert.False(house.Log.Contains("ResetStats"));
        Assert.Equal("damaged", File.ReadAllText(house.SavePath));
    }

    [Fact]
    public void TheNextSceneManagerTakesOverAndLoadsWhatWasSaved()
    {
        using var house = new HouseFixture();
        // A manager in the next scene, unlike a second one in the same scene, must become the new
        // instance.
        house.Game.Host.RegisterScene("Next", _ => new GameObject("PlayerData").AddComponent<PlayerDataManager>());
        house.Manager.PlayerCristals = 42;
        house.Manager.SaveData();

        SceneManager.LoadScene("Next");
        house.Game.Frame();

        var next = PlayerDataManager.Instance;
        Assert.NotNull(next);
        Assert.NotSame(house.Manager, next);
        // A fresh record holds 0 crystals, so 42 must have come through the file.
        Assert.Equal(42, next!.PlayerCristals);
    }
}
