/*
 * Checks how an interior item picks, orders and shows its variants, and how that choice is kept in
 * the player's record. The helpers C, Item and Objects build small items in code, and
 * SpawnAllPrefabs plays the part of a house start: it sorts the variants, builds them under a
 * place and shows the one in use. Calling it again on the same item stands for a later start,
 * which is how leftover previews and expiry are tested. Seen marks and bought levels have to be
 * set before it, since the order depends on them. The last two tests read the catalogue's data
 * instead.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Rooms;

/// <summary>An interior item's variants: the offer order, building the one in use, browsing, new marks, the toothpaste running out and the data files.</summary>
public class InteriorItemTests : IDisposable
{
    readonly HouseFixture f = new();
    PlayerDataManager Data => f.Manager;

    public void Dispose() => f.Dispose();

    /// <summary>A variant as a line of the table: id, cost, level, default.</summary>
    static InteriorItemComponentSO C(int id, int cost, int level = 1, bool byDefault = false) =>
        new() { id = id, itemName = "Вариант " + id, cost = cost, levelToUnlock = level, useByDefault = byDefault };

    static InteriorItemSO Item(InteriorItemType type, params InteriorItemComponentSO[] components) =>
        new() { interiorItemType = type, components = components.ToList() };

    /// <summary>An object item whose every variant has a pattern object, built into <paramref name="place"/>.</summary>
    static InteriorItemSO Objects(InteriorItemType type, params InteriorItemComponentSO[] components)
    {
        var item = Item(type, components);
        foreach (var c in components)
        {
            c.prefab = new GameObject("Pattern " + c.id);
            // The pattern is inactive, so a visible copy means that the item switched it on
            // itself.
            c.prefab.SetActive(false);
        }
        return item;
    }

    static List<int> Order(InteriorItemSO item) => item.sortedComponents.Select(c => c.id).ToList();

    /// <summary>
    /// Open variants come before locked ones. Among the open, new go before seen and then cheaper
    /// before dearer; the locked go by level first. The variant in use leads when nothing is new
    /// and comes last in the rows with new ones. In the second row, at level 5, variant 2 is open
    /// and new, 1 is open and seen, 4 and 3 wait for levels 10 and 20, and 0 is in use: 2, 1, 4, 3,
    /// 0.
    /// </summary>
    public static TheoryData<string, int, int[], int[], int[], int[]> OfferCases => new()
    {
        // name, pet level, seen ids, ids with the level bought off, expected order (the default, id 0, is in use)
        { "all seen: by cost, locked by level then cost", 5, new[] { 0, 1, 2, 3, 4 }, Array.Empty<int>(), new[] { 0, 1, 2, 3, 4 }, new[] { 0, 2, 1, 4, 3 } },
        { "new before seen, locked by level, the shown one last of all", 5, new[] { 0, 1 }, Array.Empty<int>(), new[] { 0, 1, 2, 3, 4 }, new[] { 2, 1, 4, 3, 0 } },
        { "a bought-off level joins the open ones", 5, new[] { 0, 1, 2, 3, 4 }, new[] { 3 }, new[] { 0, 1, 2, 3, 4 }, new[] { 0, 3, 2, 1, 4 } },
        { "a level reached opens it", 30, new[] { 0, 1, 2 }, Array.Empty<int>(), new[] { 0, 1, 2, 3, 4 }, new[] { 3, 4, 2, 1, 0 } },
    };

    [Theory]
    [MemberData(nameof(OfferCases))]
    public void TheOfferOrderIsOneOrderWhateverTheData(string name, int level, int[] seen, int[] boughtOff, int[] defined, int[] expected)
    {
        Data.playerData.petLevel = level;
        // 0 the free default; 1 and 2 open at once; 3 at level 20 but dear; 4 at level 10.
        var all = new Dictionary<int, InteriorItemComponentSO> { [0] = C(0, 0, 1, true), [1] = C(1, 300), [2] = C(2, 100), [3] = C(3, 50, 20), [4] = C(4, 500, 10) };
        var item = Objects(InteriorItemType.Кресло, defined.Select(i => all[i]).ToArray());
        foreach (var c in all.Values) c.IsNew = !seen.Contains(c.id);
        // Removes the level barrier for this one variant in the player's record; the variant's own
        // levelToUnlock stays as it was.
        foreach (var id in boughtOff) Data.RemoveInteriorComponentLevel(InteriorItemType.Кресло, id);
        item.SpawnAllPrefabs(new GameObject("Place").transform);
        // The case name and the order found go into the message, because a bare failure would not
        // tell which rule broke.
        Assert.True(expected.SequenceEqual(Order(item)), name + ": " + string.Join(",", Order(item)));
        // Sorting again, or from another defined order, gives the same.
        item.SortItems();
        Assert.Equal(expected, Order(item));
        // The same variants with the same seen marks, only listed backwards, so a sort that leaned
        // on the defined order would show here.
        var reversed = Objects(InteriorItemType.Кресло, defined.Reverse().Select(i => all[i]).ToArray());
        reversed.SpawnAllPrefabs(new GameObject("Place").transform);
        Assert.Equal(expected, Order(reversed));
    }

    [Fact]
    public void AFreshRecordShowsAndRecordsTheDefaultAndBrowsingWrapsRoundTheRing()
    {
        var item = Objects(InteriorItemType.Телевизор, C(5, 10), C(7, 0, 1, true), C(9, 20));
        // Without this the new marks would move the default from the front of the ring to its end,
        // and the steps below would land elsewhere.
        foreach (var c in item.components) c.IsNew = false;
        var place = new GameObject("Place").transform;
        item.SpawnAllPrefabs(place);
        Assert.Equal(7, Data.GetRoomItemActiveID(InteriorItemType.Телевизор));
        Assert.Equal(new[] { 7, 5, 9 }, Order(item));
        // Each variant is built once and stays built; browsing only changes which copy is active.
        Assert.Equal(3, place.childCount);
        Assert.Equal(new[] { 7 }, item.activeComponentsGO.Where(p => p.Go.activeSelf).Select(p => p.Id));
        Assert.True(item.IsComponentActive());

        // The argument true steps backwards: from 7 at the front of 7, 5, 9 it wraps to 9. Two
        // steps forwards then go to 7 and on to 5.
        item.Swap(true);
        Assert.Equal(9, item.GetActiveComponent()!.id);
        Assert.False(item.IsComponentActive());
        Assert.Equal(new[] { 9 }, item.activeComponentsGO.Where(p => p.Go.activeSelf).Select(p => p.Id));
        item.Swap(false);
        item.Swap(false);
        Assert.Equal(5, item.GetActiveComponent()!.id);
        // Ending the preview goes back to what is in use; nothing was saved by browsing.
        item.CloseSettings();
        Assert.Equal(7, item.GetActiveComponent()!.id);
        Assert.Equal(7, Data.GetRoomItemActiveID(InteriorItemType.Телевизор));
    }

    [Fact]
    public void AMaterialItemShowsTheMaterialInUseNotAPreviewLeftFromAnEarlierStart()
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<MeshFilter>();
        wall.AddComponent<MeshRenderer>();
        wall.SetActive(false);
        var item = Item(InteriorItemType.ОбоиГостинная, C(0, 0, 1, true), C(1, 10));
        // All variants share one model and differ only in the material put on its renderer, so
        // none needs a pattern of its own.
        item.useMaterial = true;
        item.modelPrefab = wall;
        foreach (var c in item.components) c.material = new Material { name = "Paper " + c.id };
        item.SpawnAllPrefabs(new GameObject("Place").transform);
        // With two variants a step either way reaches the other one, so the order does not matter
        // here.
        item.Swap(false);
        Assert.Equal("Paper 1", item.meshRenderers[0].sharedMaterial!.name);
        // The house starts again in the same run, with the preview never closed.
        item.SpawnAllPrefabs(new GameObject("Place").transform);
        Assert.Equal("Paper 0", item.meshRenderers[0].sharedMaterial!.name);
        Assert.Equal(0, item.GetActiveComponent()!.id);
    }

    [Fact]
    public void BadRecordsAndDataShowSomethingAndKeepTheSave()
    {
        // A saved id the item no longer has: the default shows, the record stays.
        Data.BuyInteriorComponent(new PlayerInteriorComponent(42, true, InteriorItemType.Лампа));
        var lamp = Objects(InteriorItemType.Лампа, C(0, 0, 1, true), C(1, 10));
        lamp.SpawnAllPrefabs(new GameObject("Place").transform);
        Assert.Equal(0, lamp.GetActiveComponent()!.id);
        // The unknown id must survive, since replacing it with the default would overwrite the
        // player's choice because of a gap in the data.
        Assert.Equal(42, Data.GetRoomItemActiveID(InteriorItemType.Лампа));
        Assert.Contains(f.Log.Messages(LogLevel.Error), m => m.Contains("Нету с таким id! 42", StringComparison.Ordinal));

        // No default: the first variant shows and nothing is recorded.
        var shelf = Objects(InteriorItemType.Полка, C(3, 10), C(4, 20));
        shelf.SpawnAllPrefabs(new GameObject("Place").transform);
        Assert.Equal(3, shelf.GetActiveComponent()!.id);
        Assert.Equal(-1, Data.GetRoomItemActiveID(InteriorItemType.Полка));
        Assert.Contains(f.Log.Messages(LogLevel.Error), m => m.Contains("Не выставлен стандартный предмет для Полка", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 1439 minutes is still kept, while exactly
    /// 1440, the full 24 hours, is already expired.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, true)]
    [InlineData(24 * 60, false)]
    public void ADayToothpasteIsKeptToItsLastMinute(int minutes, bool kept)
    {
        var day = C(1, 5);
        day.expire = true;
        day.hoursToExpire = 24;
        var item = Objects(InteriorItemType.Toothpaste, C(0, 0, 1, true), day);
        // The first start records the default as bought and in use, so there is something to fall
        // back to when the paste runs out.
        item.SpawnAllPrefabs(new GameObject("Place").transform);
        Data.BuyInteriorComponent(new PlayerInteriorComponent(1, false, InteriorItemType.Toothpaste));
        Data.SetRoomItemActiveID(InteriorItemType.Toothpaste, 1);
        // Stamps the purchase with the present time, so it has to come before the clock is moved
        // on.
        Data.SetToothpasteBuyDate(1);
        f.Game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        // The next start after the wait, at which the paste's age is judged.
        item.SpawnAllPrefabs(new GameObject("Place").transform);
        Assert.Equal(kept, Data.IsInteriorComponentWasBought(InteriorItemType.Toothpaste, 1));
        // Once gone, the default is back in use (it was bought already, so it is put in use rather than bought twice).
        Assert.Equal(kept ? 1 : 0, Data.GetRoomItemActiveID(InteriorItemType.Toothpaste));
        Assert.Equal(kept ? 1 : 0, item.GetActiveComponent()!.id);
    }

    [Fact]
    public void NewMarksStartSeenOnlyForTheDefaultAndAreKept()
    {
        var item = Item(InteriorItemType.Пол, C(0, 0, 1, true), C(1, 10), C(2, 10, 30));
        Assert.False(item.components[0].IsNew);
        Assert.True(item.components[1].IsNew);
        // At level 1 only variant 1 counts, as variant 2 is new but locked until 30. Once 1 is
        // seen, the count at level 1 falls to 0.
        Assert.Equal(1, item.GetNewItemsCount(1));
        Assert.Equal(2, item.GetNewItemsCount(30));
        item.components[1].IsNew = false;
        // Newly made objects with the same type and ids, so the mark can only have come from the
        // stored record.
        var again = Item(InteriorItemType.Пол, C(0, 0, 1, true), C(1, 10), C(2, 10, 30));
        Assert.False(again.components[1].IsNew);
        Assert.Equal(0, again.GetNewItemsCount(1));
    }

    [Fact]
    public void UnreadableFilesAndTwiceUsedIdsAreLoggedAndLeftOut()
    {
        // Three faults, three errors: text that is not JSON, a file without text, and the second
        // use of id 1. The last costs only the repeated variant, so the lamp still arrives with
        // ids 0 and 1.
        var items = InteriorCatalogue.Read(new (string, string?)[]
        {
            ("a", "not json"),
            ("b", """{"interiorItemType": 17, "components": [{"id": 0, "useByDefault": true}, {"id": 1}, {"id": 1}]}"""),
            ("c", null),
        });
        var lamp = Assert.Single(items);
        Assert.Equal(InteriorItemType.Лампа, lamp.interiorItemType);
        Assert.Equal(new[] { 0, 1 }, lamp.components.Select(c => c.id));
        var errors = f.Log.Messages(LogLevel.Error);
        Assert.Equal(3, errors.Count(m => m.StartsWith("Interiors:", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheGamesOwnFurnitureIsWhole()
    {
        var items = InteriorCatalogue.Load();
        // Both sides are sorted and compared whole, so a type without a file fails, and so does a
        // type defined twice.
        Assert.Equal(Enum.GetValues<InteriorItemType>().Order(), items.Select(i => i.interiorItemType).Order());
        var money = new HashSet<MoneyType>();
        foreach (var item in items)
        {
            Assert.Single(item.components, c => c.useByDefault);
            Assert.True(item.components.Count >= 4, item + " has too few variants");
            foreach (var c in item.components)
            {
                money.Add(c.moneyType);
                Assert.InRange(c.levelToUnlock, 1, 60);
                // Holds both ways: a variant sold for MoneyType.Money must name a product, and one
                // sold for anything else must not.
                Assert.Equal(c.moneyType == MoneyType.Money, c.productId.Length > 0);
                if (c.isBirthday) Assert.Contains(c.levelToUnlock, new[] { 21, 46 });
                if (item.interiorItemType == InteriorItemType.Toothpaste)
                {
                    Assert.Equal(0f, c.expBoost);
                    // The default never expires, because it is what an expired paste falls back
                    // to; the other pastes must all expire.
                    Assert.Equal(!c.useByDefault, c.expire);
                    if (c.expire) Assert.InRange(c.hoursToExpire, 24f, 72f);
                }
                // A picture may be named with or without its .svg ending, so either form counts as
                // found; an empty name means no picture and is skipped.
                foreach (var p in c.paints)
                    if (p.art.Length > 0) Assert.True(Resources.Exists(p.art + ".svg") || Resources.Exists(p.art), p.art);
            }
        }
        // Gathered over all items: the furniture as a whole has to use four kinds of money, though
        // no single item must.
        Assert.Equal(4, money.Count);
    }
}
