/*
 * Tests the pet information panel, first its number formatting alone and then the whole panel
 * inside the home scene. The scene test seeds the player record, opens the panel from the map by
 * tapping, and then changes the record and the name to see that the labels and the saved data
 * follow.
 */
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Pet;

public class PetInfoPanelTests
{
    /// <summary>
    /// The label shows the boost minus one, rounded to two decimals: 2.006 gives 1.006 and so
    /// "1.01", while exactly 1 gives a plain "0".
    /// </summary>
    [Theory]
    [InlineData(1.15f, "0.15")]
    [InlineData(1f, "0")]
    [InlineData(1.5f, "0.5")]
    [InlineData(2.006f, "1.01")]
    public void TheBonusIsShownOverOneWithoutTrailingZeros(float boost, string shown) => Assert.Equal(shown, PetParamUI.BoostText(boost));

    [Fact]
    public void ThePanelOpensFromTheMapReadsTheRecordEachTimeAndRenames()
    {
        using var home = new HomeSceneFixture(data =>
        {
            data.playerData.isCompleteTutorial = true;
            // The tags in the name must appear as typed, which is why rich text is checked to be
            // off on the label.
            data.playerData.petName = "<b>Star</b>";
            data.playerData.boostXP = 1.15f;
        });
        home.Switcher.ActiveMap(true);
        home.Game.Frames(30);
        home.Tap("PetInfoButton");
        var ui = GameObject.FindObjectOfType<PetParamUI>()!;
        Assert.True(ui.gameObject.activeInHierarchy);
        Assert.Equal("<b>Star</b>", ui.petNameTxt!.text);
        Assert.False(ui.petNameTxt.supportRichText);
        Assert.Equal("0.15", ui.boostXPTxt!.text);
        Assert.Equal("Baby", ui.petSizeTxt!.text);

        // The record changes while the panel is hidden, so the new level and size can only show if
        // reopening reads it again.
        ui.gameObject.SetActive(false);
        home.Data.PetLevel = 21;
        home.Data.SetPetSize(Lumaroo.Core.PetSizeType.Teenager);
        ui.gameObject.SetActive(true);
        Assert.Equal("21", ui.petLevelTxt!.text);
        Assert.Equal("Teenager", ui.petSizeTxt.text);

        home.Tap("RenameButton");
        Assert.True(ui.nameEditPopup!.activeInHierarchy);
        Assert.True(ui.nameInput!.isFocused);
        Assert.Equal("<b>Star</b>", ui.nameInput.text);

        // An empty name raises the warning and leaves the stored name alone; the valid name that
        // follows clears the warning and closes the popup.
        ui.nameInput.text = "";
        home.Tap("DoneButton");
        Assert.True(ui.emptyInputWarning!.activeInHierarchy);
        Assert.Equal("<b>Star</b>", home.Data.PetName);

        ui.nameInput.text = "Луна";
        home.Tap("DoneButton");
        Assert.False(ui.emptyInputWarning.activeInHierarchy);
        Assert.False(ui.nameEditPopup.activeInHierarchy);
        Assert.Equal("Луна", home.Data.PetName);
        Assert.Equal("Луна", ui.petNameTxt.text);
        Assert.Empty(home.Errors);
    }
}
