/*
 * Drives the birth-year panel as the code builds it, through its public turns and confirmation,
 * with simulated time for the animations. The constructor sets up the device, event system and
 * canvas, then builds the panel with a callback that counts confirmations. A turn takes a second
 * and must end before the labels are read, which the Turn helper sees to. Confirming works only
 * after at least one turn, and the funnel is followed through the scripted analytics and the
 * manager's step counter.
 */
using Lumaroo.Menu;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Kit;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Menu;

/// <summary>The birth-year drum as the first start builds it: its turns, its wrap-around, the confirmation and the funnel.</summary>
public class BirthYearTests : IDisposable
{
    readonly HouseFixture house = new();
    readonly ScriptedDevice device = new();
    readonly DatePanelUI date;
    /// <summary>
    /// Raised by the callback given to the panel, so it shows how often the year was really
    /// accepted.
    /// </summary>
    int confirmed;

    public BirthYearTests()
    {
        // Set before the panel is built, so opened addresses land in the scripted device and not
        // in a browser.
        house.Game.Host.Services.Set<IDevice>(device);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = InterfaceKit.Canvas("Canvas", 0);
        date = BirthYearPanel.Build(canvas.rectTransform, () => confirmed++);
        // Lets the panel show its first view, which also reports the question; tests start with
        // that event already recorded.
        house.Game.Frame();
    }

    public void Dispose() => house.Dispose();

    (string back, string left, string middle, string right) Drum() =>
        (date.backDateTxt!.text, date.botDateTxt!.text, date.midDateTxt!.text, date.topDateTxt!.text);

    void Turn(bool toLeft)
    {
        date.Swap(toLeft);
        // Just past the one-second turn, so the labels have settled when the caller reads them.
        house.Game.Run(1.05f);
        Assert.False(date.IsTurning);
    }

    [Fact]
    public void TheFirstViewLeavesTheMiddleEmptyAndReportsTheQuestion()
    {
        // The start year 2007 waits on the right while the middle is empty, and the hidden back
        // label is two years ahead.
        Assert.Equal(("2009", "2006", "", "2007"), Drum());
        Assert.Equal(new[] { "ftu1_birthyear_imp" }, house.AnalyticsService.EventNames);
        Assert.Equal(4, house.Manager.FtuAnatyticsSteps);
        Assert.True(house.Log.Contains("Analytics ftu1_birthyear_imp"));
    }

    /// <summary>
    /// The first turn only fills the empty middle: L brings in the start year itself, R the year
    /// before it. After that each turn moves one year, so from 2007 LL gives 2008 and RL returns to
    /// 2007. The years run from 1950 to 2019 and join at the ends, so RR from 1951 passes 1950 and
    /// lands on 2019.
    /// </summary>
    public static TheoryData<int, string, int, string, string, string> Turns => new()
    {
        // start year, turns (L to the next year, R to the one before), year, left, middle, right
        { 2007, "L", 2007, "2006", "2007", "2008" },
        { 2007, "LL", 2008, "2007", "2008", "2009" },
        { 2007, "R", 2006, "2005", "2006", "2007" },
        { 2007, "RL", 2007, "2006", "2007", "2008" },
        { 2019, "L", 2019, "2018", "2019", "1950" },
        { 2019, "LL", 1950, "2019", "1950", "1951" },
        { 1950, "R", 2019, "2018", "2019", "1950" },
        { 1951, "RR", 2019, "2018", "2019", "1950" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TheDrumTurnsAYearAtATimeAndWrapsRound(int start, string turns, int year, string left, string middle, string right)
    {
        // Only the year is set; the labels must follow from it once the drum turns.
        date.currentAge = start;
        foreach (var t in turns) Turn(t == 'L');
        Assert.Equal(year, date.currentAge);
        var drum = Drum();
        Assert.Equal((left, middle, right), (drum.left, drum.middle, drum.right));
        // The back label stays two years past the middle and wraps too: for 2019 it is 2021, which
        // becomes 1951.
        Assert.Equal(date.Wrap(year + 2).ToString(), drum.back);
        Assert.True(date.yearChecked);
    }

    [Fact]
    public void AtTheTopTheNextYearsAreTheFirstOnes()
    {
        // The first turn puts 2018 in the middle and the second 2019, so both the right and back
        // labels have passed the end.
        date.currentAge = 2018;
        Turn(true);
        Turn(true);
        Assert.Equal(("1951", "2018", "2019", "1950"), Drum());
    }

    [Fact]
    public void ATurnLastsASecondWithTheArrowsOffAndTheLabelsBackInPlaceAfter()
    {
        // Resting places are taken before the turn, to measure the halfway point and to check that
        // the labels return.
        var middle = date.midDateTxt!.transform.localPosition;
        var right = date.topDateTxt!.transform.localPosition;
        date.Swap(true);
        house.Game.Run(0.5f);
        Assert.True(date.IsTurning);
        Assert.False(date.toLeftBtn!.interactable);
        Assert.False(date.toRightBtn!.interactable);
        // Halfway: the right year is halfway to the middle, the year coming in is half grown.
        Assert.InRange(date.topDateTxt.transform.localPosition.X, middle.X + 0.4f * (right.X - middle.X), middle.X + 0.6f * (right.X - middle.X));
        Assert.InRange(date.backBotDateText!.transform.localScale.X, 0.4f, 0.6f);
        Assert.Equal("2009", date.backBotDateText.text);

        // Makes 1.05 seconds in all, just past the end of the turn.
        house.Game.Run(0.55f);
        Assert.False(date.IsTurning);
        Assert.True(date.toLeftBtn.interactable && date.toRightBtn.interactable);
        Assert.Equal(right, date.topDateTxt.transform.localPosition);
        Assert.Equal(middle, date.midDateTxt.transform.localPosition);
        // Back to no size, so the incoming label is hidden until the next turn.
        Assert.Equal(0f, date.backBotDateText.transform.localScale.X);
    }

    [Fact]
    public void ConfirmingBeforeTheFirstTurnOnlyWavesTheArrowsForASecondAndAHalf()
    {
        date.CheckYear();
        house.Game.Frames(2);
        Assert.All(date.buttonsAnimators, a => Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName(DatePanelUI.HintState)));
        // Still waving at 1.4 seconds and at rest by 1.9, which brackets the second and a half.
        house.Game.Run(1.4f);
        Assert.All(date.buttonsAnimators, a => Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName(DatePanelUI.HintState)));
        house.Game.Run(0.5f);
        Assert.All(date.buttonsAnimators, a => Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Rest")));
        Assert.Equal(0, confirmed);
        Assert.DoesNotContain("ftu1_birthyear_click", house.AnalyticsService.EventNames);
        Assert.Equal(4, house.Manager.FtuAnatyticsSteps);
    }

    [Fact]
    public void AfterATurnTheOkButtonConfirmsAndKeepsTheYearNowhere()
    {
        Turn(false);
        // Taken after the turn, so the comparison covers only what confirming changes.
        string before = JsonSerialiser.ToJson(house.Manager.playerData);
        date.CheckYear();
        Assert.Equal(1, confirmed);
        Assert.Equal(new[] { "ftu1_birthyear_imp", "ftu1_birthyear_click" }, house.AnalyticsService.EventNames);
        Assert.Equal(7, house.Manager.FtuAnatyticsSteps);
        // Apart from the funnel's counter, the record is as it was.
        house.Manager.playerData.ftuAnatyticsSteps = 4;
        Assert.Equal(before, JsonSerialiser.ToJson(house.Manager.playerData));
    }

    [Fact]
    public void ThePrivacyLinkOpensThePolicyPageOfTheSetting()
    {
        date.PrivaciP();
        Assert.Equal(new[] { "https://www.lumaroo.invalid/privacypolicy.php" }, device.OpenedUrls);
    }

    /// <summary>
    /// Both http and https addresses pass; other schemes, a bare page name and text shaped like a
    /// command option are refused.
    /// </summary>
    [Theory]
    [InlineData("https://www.lumaroo.invalid/privacypolicy.php", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("privacypolicy.php", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesGoToTheBrowser(string url, bool opened) => Assert.Equal(opened, WebAddress.TryParse(url, out _));
}
