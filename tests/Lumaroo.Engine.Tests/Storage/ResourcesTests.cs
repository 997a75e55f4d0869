/*
 * Tests Resources on a small assets folder built in the constructor: finding files without their
 * extension, listing, loading JSON into shared objects, and refusing paths that lead outside. The
 * game is started last, once the files it is pointed at exist, and is disposed before they are
 * deleted.
 */
namespace Lumaroo.Engine.Tests.Storage;

public class ResourcesTests : IDisposable
{
    readonly string assets = Path.Combine(Path.GetTempPath(), "lumaroo-assets-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessGame game;

    public class FoodSO
    {
        public string foodName = "";
        public int price;
    }

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Localisation"));
        Directory.CreateDirectory(Path.Combine(assets, "data", "food"));
        File.WriteAllText(Path.Combine(assets, "Localisation", "English.xml"), "<en/>");
        // Written before a-apple on purpose of order: the tests expect names sorted, which the
        // order of creation would not give.
        File.WriteAllText(Path.Combine(assets, "data", "food", "b-pear.json"), "{\"foodName\":\"pear\",\"price\":3}");
        File.WriteAllText(Path.Combine(assets, "data", "food", "a-apple.json"), "{\"foodName\":\"apple\",\"price\":2}");
        File.WriteAllText(Path.Combine(assets, "data", "food", "c-bad.json"), "{\"price\":");
        // A real file right beside the assets folder, where "../outside" would land. Without it
        // the null below could just mean that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside.txt"), "secret");
        game = new HeadlessGame(assetsFolder: assets).StartEmpty();
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(assets, true);
    }

    [Fact]
    public void PathsWithoutExtensionFindTheirFiles()
    {
        Assert.Equal("<en/>", Resources.LoadText("Localisation/English"));
        Assert.Null(Resources.LoadText("Localisation/Klingon"));
        // Listing does not parse, so the broken c-bad appears here although LoadAll leaves it out.
        Assert.Equal(new[] { "data/food/a-apple", "data/food/b-pear", "data/food/c-bad" }, Resources.List("data/food"));
    }

    [Fact]
    public void DataAssetsAreReadOnceSharedAndBadOnesAreLogged()
    {
        var foods = Resources.LoadAll<FoodSO>("data/food");
        Assert.Equal(new[] { "apple", "pear" }, foods.Select(f => f.foodName));
        // Both ways of loading give the same object, so a change made through one is seen through
        // the other.
        Assert.Same(foods[0], Resources.Load<FoodSO>("data/food/a-apple"));
        Assert.True(game.Log.Contains("data/food/c-bad", LogLevel.Error));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("data/../../outside")]
    [InlineData("Localisation/English\0")]
    [InlineData("Localisation/\0/English")]
    public void APathNeverLeavesTheAssetsFolder(string path)
    {
        // The paths with a NUL must also end in null and false, not in an exception from the file
        // system.
        Assert.Null(Resources.LoadText(path));
        Assert.False(Resources.Exists(path));
    }
}
