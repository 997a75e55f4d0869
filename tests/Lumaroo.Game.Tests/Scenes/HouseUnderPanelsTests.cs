/*
 * Reads the recorded draw commands to tell whether the house is drawn while a panel is open. The
 * helpers pick out mesh commands, and the pet's own by matching each command's source renderer
 * with the renderers under the pet. One test opens and closes the map and compares frames before,
 * during and after; the other opens each see-through panel in a fresh house.
 */
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>
/// The house is not drawn under the opaque map, keeps running there, and is drawn as it is on the
/// first frame after the map closes; the see-through panels leave it drawn.
/// </summary>
public class HouseUnderPanelsTests
{
    static bool DrawsPet(HomeSceneFixture house)
    {
        var parts = house.Unicorn.GetComponentsInChildren<MeshRenderer>().ToHashSet();
        return house.Recorder.LastFrame.Any(c => c.Kind == DrawKind.Mesh && c.SourceObject is MeshRenderer r && parts.Contains(r));
    }

    static float PetLeft(HomeSceneFixture house)
    {
        var parts = house.Unicorn.GetComponentsInChildren<MeshRenderer>().ToHashSet();
        // Min throws on an empty sequence, so call this only when DrawsPet holds for the same
        // frame.
        return house.Recorder.LastFrame.Where(c => c.Kind == DrawKind.Mesh && c.SourceObject is MeshRenderer r && parts.Contains(r)).Min(c => c.Bounds.x);
    }

    static int Meshes(HomeSceneFixture house) => house.Recorder.LastFrame.Count(c => c.Kind == DrawKind.Mesh);

    [Fact]
    public void UnderTheOpenMapNothingOfTheHouseIsDrawnAndTheFirstFrameAfterItClosesDrawsItAgain()
    {
        using var house = new HomeSceneFixture(d => Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1));
        house.Game.Frames(2);
        int roomMeshes = Meshes(house);
        Assert.True(DrawsPet(house));
        float petLeft = PetLeft(house);

        house.Tap("ProgressMapButton");
        house.Game.Frames(2);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.mapCanvas));
        // Counts every mesh, not only the pet's; the sky command next shows that the frame was
        // still drawn.
        Assert.Equal(0, Meshes(house));
        Assert.Contains(house.Recorder.LastFrame, c => c.Source == "Sky");

        // What changes in the house while the map is up shows on the frame it closes.
        house.Game.Run(3f);
        Assert.Equal(0, Meshes(house));
        // Moved while hidden, with one more covered frame after it, so a house redrawn from old
        // positions would fail the last comparison.
        house.Unicorn.localPosition += new System.Numerics.Vector3(1f, 0f, 0f);
        house.Game.Frames(1);

        house.Switcher.ActiveMap(false);
        house.Game.Frames(1);
        Assert.True(DrawsPet(house));
        Assert.Equal(roomMeshes, Meshes(house));
        // One unit to the right must move the pet's left edge by more than 50 in the recorded
        // bounds.
        Assert.True(PetLeft(house) > petLeft + 50f);
        Assert.Empty(house.Errors);
    }

    public static TheoryData<string> SeeThroughPanels => new() { "shop", "store", "wheel", "mini-games", "wardrobe", "room settings" };

    [Theory]
    [MemberData(nameof(SeeThroughPanels))]
    public void ThePanelsTheHouseShowsThroughLeaveItDrawn(string panel)
    {
        using var house = new HomeSceneFixture(d => Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1));
        var s = house.Switcher;
        // The last arm takes any unlisted name, so a new panel needs its own arm or it silently
        // tests the room settings.
        Action open = panel switch
        {
            "shop" => () => s.ActiveShop(true),
            "store" => () => s.ActiveIAP(true),
            "wheel" => () => s.ActiveRoulette(true),
            "mini-games" => () => s.ActiveMiniGames(true),
            "wardrobe" => () => s.ActiveWardrobe(true),
            _ => () => s.ActiveRoomSettings(true),
        };
        open();
        house.Game.Frames(2);
        Assert.False(house.Game.Host.GetModule<RenderModule>()!.LastFrameCovered);
        Assert.True(Meshes(house) > 0);
    }
}
