/*
 * Checks how the game reads its advert record, from a good file through unreadable ones to one
 * that switches adverts off. A test makes the bytes, lets Assets put them in a temporary folder
 * and starts an AdsGame on it, then reads the outcome from the static AdMobWrapperClass, the
 * network's load log and the game's log. Tests of the format alone call the reader directly,
 * without a game. The folder has to exist before the game and outlast it, so assets is declared
 * first: using declarations are disposed in reverse order.
 */
using System.Text;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Ads;

public class AdDataFileTests
{
    /// <summary>An assets folder holding only the settings and the given ad-data bytes.</summary>
    sealed class Assets : IDisposable
    {
        /// <summary>
        /// The Guid gives each instance a folder of its own, so tests running side by side do not
        /// meet.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "lumaroo-ads-" + Guid.NewGuid().ToString("N"));

        public Assets(byte[]? adData)
        {
            Directory.CreateDirectory(Path.Combine(Folder, "Settings"));
            // Every setting travels along: some (the save file's key) are read once per process.
            foreach (var file in Directory.GetFiles(Path.Combine(DataPaths.DefaultAssetsFolder, "Settings")))
                File.Copy(file, Path.Combine(Folder, "Settings", Path.GetFileName(file)));
            // Null writes nothing, which is the missing-file case, while an empty array writes a
            // file of zero length. The write makes no folders, so the resource path has to lead
            // into one that already exists here.
            if (adData is not null) File.WriteAllBytes(Path.Combine(Folder, Serializer.ResourcePath + ".bytes"), adData);
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The defaults give a record that loads in test mode. An empty list entry and a null app id
    /// are included so that the round trip has such values to preserve.
    /// </summary>
    static AdMobData Record(bool enabled = true, bool testMode = true, string? rating = "G", bool child = false) => new()
    {
        Enabled = enabled, TestMode = testMode, rating = rating, childContent = child, debugMode = true,
        AndroidRewardVideoId = new[] { "r0", "r1" }, iOSInterstitialId = new[] { "i0", "" }, androidAppId = "app-id", iOSAppId = null,
    };

    [Fact]
    public void TheShippedFileIsATestModeRecordOfTestUnits()
    {
        // No folder is passed, so this game runs on the default assets and not on a made-up
        // record.
        using var ads = new AdsGame();
        Assert.True(AdMobWrapperClass.isDataLoaded);
        var data = AdMobWrapperClass.adMobData!;
        Assert.True(data.Enabled);
        Assert.True(data.TestMode);
        Assert.All(data.AndroidRewardVideoId, id => Assert.Equal(AdMobFakeIds.AndroidRewardVideoId, id));
        Assert.Equal(8, data.AndroidRewardVideoId.Length);
        // The request settings come from the record, the test device from the settings file.
        Assert.Equal(MaxAdContentRating.G, ads.Network.RequestConfiguration.MaxAdContentRating);
        Assert.Equal(new[] { "lumaroo-desktop" }, ads.Network.RequestConfiguration.TestDeviceIds);
        Assert.Equal(1, ads.Network.Initializations);
        // Test mode: every format asks for its test unit, whatever remote configuration says.
        Assert.Equal(AdMobFakeIds.AndroidInterstitialId, AdMobWrapperClass.GetAdId(AdType.Interstitial, 0));
        Assert.Equal(AdMobFakeIds.AndroidBannerId, AdMobWrapperClass.GetAdId(AdType.Banner, 0));
        Assert.Equal(AdMobFakeIds.AndroidAppOpenId, AdMobWrapperClass.GetAdId(AdType.AppOpen, 0));
        Assert.All(ads.Network.LoadLog.Where(l => l.format == AdFormat.Rewarded), l => Assert.Equal(AdMobFakeIds.AndroidRewardVideoId, l.unitId));
    }

    [Fact]
    public void TheRecordSurvivesTheWriterAndTheReaderFieldByField()
    {
        // Null and empty have to stay apart: rating and iOSAppId go in and come back as null,
        // while the empty entry in the interstitial list stays an empty string.
        var back = Serializer.BytesToSettings(Serializer.SerializeData(Record(rating: null, child: true)));
        Assert.True(back.Enabled);
        Assert.True(back.TestMode);
        Assert.Null(back.rating);
        Assert.True(back.childContent);
        Assert.True(back.debugMode);
        Assert.Equal(new[] { "r0", "r1" }, back.AndroidRewardVideoId);
        Assert.Equal(new[] { "i0", "" }, back.iOSInterstitialId);
        // Record does not set this list, and it comes back with one empty entry rather than as
        // null.
        Assert.Equal(new[] { "" }, back.AndroidBannersId);
        Assert.Equal("app-id", back.androidAppId);
        Assert.Null(back.iOSAppId);
    }

    /// <summary>
    /// A text with no matching rating, such as "PG-13", does not stop the load. The record still
    /// counts as loaded and the rating becomes Unspecified, just as it does for null.
    /// </summary>
    [Theory]
    [InlineData("G", MaxAdContentRating.G)]
    [InlineData("MA", MaxAdContentRating.MA)]
    [InlineData("PG-13", MaxAdContentRating.Unspecified)]
    [InlineData(null, MaxAdContentRating.Unspecified)]
    public void AnUnknownRatingIsUnspecified(string? rating, MaxAdContentRating expected)
    {
        using var assets = new Assets(Serializer.SerializeData(Record(rating: rating, testMode: false)));
        using var ads = new AdsGame(assetsFolder: assets.Folder);
        Assert.True(AdMobWrapperClass.isDataLoaded);
        Assert.Equal(expected, ads.Network.RequestConfiguration.MaxAdContentRating);
        // Outside test mode the units are the placement rules' (none are configured in this folder's record).
        Assert.Equal(AdMobRemoteConfig.GetBannerAdUnitId(), AdMobWrapperClass.GetAdId(AdType.Banner, 0));
        Assert.Equal("app-id", AdMobWrapperClass.GetAdId(AdType.appId, 0));
    }

    public static TheoryData<string, byte[]?> Unreadable()
    {
        // A readable stream to start from: "cut short" keeps its first half, and "another class"
        // writes the same record under a different class name.
        var good = Serializer.SerializeData(Record());
        // A stream whose only record is a string, not a class.
        var text = new List<byte> { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 5 };
        text.AddRange(Encoding.UTF8.GetBytes("hello"));
        text.Add(11);
        return new TheoryData<string, byte[]?>
        {
            { "missing", null },
            { "empty", Array.Empty<byte>() },
            { "cut short", good[..(good.Length / 2)] },
            { "not a stream", Encoding.UTF8.GetBytes("{\"Enabled\":true}") },
            { "another class", AdMobDataFormat.Write(Record(), "System.Windows.Data.ObjectDataProvider") },
            { "a string", text.ToArray() },
        };
    }

    /// <summary>
    /// A record of one list field whose array declares <paramref name="declared"/> entries and supplies
    /// them with a single run of nulls: a file of a few hundred bytes that describes a huge array.
    /// </summary>
    static byte[] NullRunArray(int declared, int supplied)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            // The argument's type decides the width: a byte cast writes one byte, a plain int
            // four, and a string its length before its text. Dropping a cast would shift all that
            // follows.
            w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
            w.Write((byte)12); w.Write(2); w.Write("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
            w.Write((byte)5); w.Write(1); w.Write(AdMobDataFormat.RecordName); w.Write(1);
            w.Write(nameof(AdMobData.AndroidRewardVideoId)); w.Write((byte)6); w.Write(2);
            w.Write((byte)9); w.Write(3);
            // The count takes four bytes whatever its value, and so does supplied below, so the
            // file is equally long for 3 entries and for two billion.
            w.Write((byte)17); w.Write(3); w.Write(declared);
            w.Write((byte)14); w.Write(supplied);
            w.Write((byte)11);
        }
        // The writer has been disposed by now, so all it wrote has reached the buffer; leaveOpen
        // kept the stream itself open.
        return buffer.ToArray();
    }

    /// <summary>
    /// MaxIdsPerList + 1 is the first length over the limit. The larger ones show the cost of
    /// making the array first: 1 &lt;&lt; 24 references alone take 128 MB in a 64-bit process.
    /// </summary>
    [Theory]
    [InlineData(0x7FFFFFC7)] // the longest array there can be
    [InlineData(1 << 24)]
    [InlineData(AdMobDataFormat.MaxIdsPerList + 1)]
    public void AnArrayLongerThanTheFormatHoldsIsRefusedBeforeItIsMade(int declared)
    {
        var bytes = NullRunArray(declared, declared);
        Assert.True(bytes.Length < 200);
        // Taken once the bytes are built, so only the read is measured. The counter covers this
        // thread alone and does not go down when memory is collected, so neither other tests nor
        // the collector disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var ex = Assert.Throws<InvalidDataException>(() => AdMobDataFormat.Read(bytes));

        // The message has to name the field, so that a log line tells which list was refused.
        Assert.Contains(nameof(AdMobData.AndroidRewardVideoId), ex.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "the declared entries were allocated");
    }

    [Fact]
    public void AShortNullRunArrayStillReads()
    {
        // The same layout with 3 declared and 3 supplied is accepted, so the refusal above is due
        // to the length and not to the run of nulls. Each null entry is read as an empty string.
        var data = AdMobDataFormat.Read(NullRunArray(3, 3));
        Assert.Equal(new[] { "", "", "" }, data.AndroidRewardVideoId);
    }

    [Fact]
    public void AHugeArrayInTheShippedPlaceMeansNoAdverts()
    {
        using var assets = new Assets(NullRunArray(0x7FFFFFC7, 0x7FFFFFC7));
        using var ads = new AdsGame(assetsFolder: assets.Folder);
        ads.Home();
        ads.Game.Frames(5);
        Assert.False(AdMobWrapperClass.isDataLoaded);
        // The refusal ends as exactly one logged error, not an exception out of the game, which
        // has run its five frames by now.
        Assert.Equal(1, ads.Log.Count("the game runs without adverts", LogLevel.Error));
        Assert.Empty(ads.Network.LoadLog);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnyOtherFileIsLoggedAndMeansNoAdverts(string kind, byte[]? bytes)
    {
        using var assets = new Assets(bytes);
        using var ads = new AdsGame(assetsFolder: assets.Folder);
        var home = ads.Home();
        ads.Game.Frames(5);
        // kind is passed as the message, so a failure says which sort of file caused it.
        Assert.False(AdMobWrapperClass.isDataLoaded, kind);
        Assert.True(ads.Log.Contains("the game runs without adverts", LogLevel.Error), kind);
        Assert.Empty(ads.Network.LoadLog);
        // With no data, the video and banner checks simply answer false and do not throw.
        Assert.False(AdsController.IsVideoLoaded(0));
        Assert.False(home.IsBanerAwailable());
    }

    [Fact]
    public void ARecordThatSwitchesAdvertsOffRequestsNothingAndAsksForNoUnit()
    {
        // The file is readable and only Enabled is false. isDataLoaded is still false below, so it
        // tells whether adverts can be used, not merely whether the file could be read.
        using var assets = new Assets(Serializer.SerializeData(Record(enabled: false)));
        using var ads = new AdsGame(assetsFolder: assets.Folder);
        var home = ads.Home();
        // The rewarded, interstitial and app-open code is called directly, so a format that
        // ignored the switch would show up in the load log.
        AdMobRewardVideo.PrecacheRewardVideo(3);
        new AdMobInterstitial().IsInterstitialLoaded();
        AdMobAppOpenAdManager.Instance.LoadAd();
        ads.Game.Frames(5);
        Assert.False(AdMobWrapperClass.isDataLoaded);
        Assert.Empty(ads.Network.LoadLog);
        // The network is not even started, where the default assets start it once.
        Assert.Equal(0, ads.Network.Initializations);
        // Loading nothing is not enough: the log must not hold a single message about looking up a
        // unit id either.
        Assert.DoesNotContain(ads.Log.Messages(), m => m.StartsWith("GetAdUnitId", StringComparison.Ordinal));
    }
}
