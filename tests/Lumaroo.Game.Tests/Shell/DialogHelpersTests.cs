/*
 * Checks the small layout and animation components used by dialogs, buttons and panels. Each test
 * builds a RectTransform of known size, adds one component through the Add helper, runs frames
 * where the effect needs time, and compares sizes, positions or animator states with worked
 * numbers. The constructor starts one headless game per test and Dispose ends it. Screen settings
 * and component fields must be in place before the object becomes active, since several components
 * act at that moment.
 */
using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class DialogHelpersTests : IDisposable
{
    readonly HeadlessGame game = new();

    public DialogHelpersTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    static RectTransform Rect(string name, float width = 500f, float height = 300f, RectTransform? parent = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    static T Add<T>(RectTransform rt, Action<T>? set = null) where T : Behaviour, new()
    {
        // The object is inactive while the component is added, so its fields can be set before its
        // enabling code runs. Adding to an active object would run that code with default values.
        rt.gameObject.SetActive(false);
        var c = rt.gameObject.AddComponent<T>();
        set?.Invoke(c);
        rt.gameObject.SetActive(true);
        return c;
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, false, 1074.75f)]
    [InlineData(ScreenOrientation.Portrait, true, 916f)]
    [InlineData(ScreenOrientation.LandscapeLeft, false, 1100f)]
    [InlineData(ScreenOrientation.LandscapeLeft, true, 916f)]
    public void DialogsFitTheScreensWidth(ScreenOrientation orientation, bool instructions, float width)
    {
        // Set before the dialog is added, because the width is worked out from the orientation
        // when the component becomes active.
        Screen.orientation = orientation;
        var rt = Rect("Dialog");
        Add<DialogOpenAnimation>(rt, d => d.instructionsDialog = instructions);
        // Instruction dialogs get 916 in both orientations, while the others depend on the
        // orientation. Height must stay at the 300 given by Rect.
        Assert.Equal(width, rt.rect.width, 2);
        Assert.Equal(300f, rt.rect.height);
    }

    [Fact]
    public void AWideDialogIsCappedAndButtonsGrowWithTheirCollider()
    {
        var wide = Rect("Wide");
        Add<DialogScaleFix>(wide);
        Assert.Equal(1132f, wide.rect.width, 2);

        var board = Rect("Leaderboard", 100f, 80f);
        board.gameObject.AddComponent<BoxCollider>().size = new Vector3(10f, 80f, 3f);
        Add<YouWonDialogButtonFix>(board, b => b.leaderboardButton = true);
        var plain = Rect("Next", 100f, 80f);
        Add<YouWonDialogButtonFix>(plain);
        game.Frame();
        // The leaderboard formula gives 0.5625 * 373.33334 + 86.26667 = 296.27, against 0.5625 *
        // 260 + 357.4 = 503.65 for the plain button below. The factor 0.5625 is 9 / 16.
        Assert.Equal(0.5625f * 373.33334f + 86.26667f, board.rect.width, 2);
        // The collider follows the new width and keeps its height of 80, while its depth goes from
        // 3 to 1.
        Assert.Equal(new Vector3(board.rect.width, 80f, 1f), board.GetComponent<BoxCollider>()!.size);
        Assert.Equal(0.5625f * 260f + 357.4f, plain.rect.width, 2);
    }

    [Fact]
    public void TheOpeningAnimationStartsEachTimeTheDialogShows()
    {
        var rt = Rect("Dialog");
        rt.gameObject.SetActive(false);
        rt.gameObject.AddComponent<CanvasGroup>();
        var animator = rt.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/SimpleDialog");
        // A stopped animator makes the next check meaningful: enabling the dialog must set the
        // speed back to 1.
        animator.speed = 0f;
        rt.gameObject.AddComponent<DialogOpenAnimation>();
        rt.gameObject.SetActive(true);
        Assert.Equal(1f, animator.speed);
        game.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.True(rt.localScale.X < 1f);
        game.Run(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shown"));
        Assert.Equal(1f, rt.localScale.X, 3);
        Assert.Equal(1f, rt.GetComponent<CanvasGroup>()!.alpha, 3);
    }

    [Fact]
    public void ADailyRewardDialogGrowsSmoothlyToItsFullHeight()
    {
        var rt = Rect("Daily reward", 900f, 682f);
        var dialog = Add<DialogOpenAnimation>(rt, d => d.dailyRewardDialog = true);
        dialog.ExpandDialog();
        game.Run(0.25f);
        // The dialog grows by 1000, from 682 to 1682. After 0.25 seconds it must be 40 to 60
        // percent of the way, which a jump to either end would fail.
        Assert.InRange(rt.rect.height, 682f + 1000f * 0.4f, 682f + 1000f * 0.6f);
        game.Run(0.3f);
        Assert.Equal(1682f, rt.rect.height, 1);
    }

    /// <summary>
    /// The shift is banner / scale + offset: at scale 2 it is 100 / 2 + 20 = 70, and at 1 it is
    /// 120. At 0.4 it is still 120, so a scale below 1 does not enlarge the shift.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, -120f)]
    [InlineData(2f, true, -70f)]
    [InlineData(2f, false, 70f)]
    [InlineData(1f, false, 120f)]
    public void ShiftingIsTakenFromTheStoredPosition(float scale, bool down, float by)
    {
        var parent = Rect("Scaled");
        parent.localScale = new Vector3(1f, scale, 1f);
        var item = Rect("Button", parent: parent);
        item.anchoredPosition = new Vector2(30f, 200f);
        var shifter = Add<UIShiftingComponent>(Rect("Shifter"), s => { s.itemsToShift = new() { item }; s.heightOffset = 20f; });
        const float banner = 100f;
        shifter.ShiftItemsHeight(banner, down);
        // The repeated call must not move the item further, since each shift starts from the
        // stored position and not from the current one.
        shifter.ShiftItemsHeight(banner, down);
        Assert.Equal(new Vector2(30f, 200f + by), item.anchoredPosition);
        shifter.ShiftItemsHeight(banner, !down);
        shifter.ResetShiftEdItemsPosition();
        Assert.Equal(new Vector2(30f, 200f), item.anchoredPosition);
        // The stored default is still the first position after shifts in both directions, so
        // resetting does not drift.
        Assert.Equal(new Vector3(30f, 200f, 0f), shifter.itemsToShiftDefaultPos[0]);
    }

    [Fact]
    public void TheAutoDisablerWaitsAFullTimeOnEachShowing()
    {
        var rt = Rect("Toast");
        Add<AutoDisabler>(rt, a => a.time = 1f);
        game.Run(0.6f);
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        // 1.2 seconds have now passed since the first showing, but only 0.6 since the second.
        // Being active here proves that hiding restarts the wait, and 0.5 more brings it to 1.1,
        // past the limit of 1.
        game.Run(0.6f);
        Assert.True(rt.gameObject.activeSelf);
        game.Run(0.5f);
        Assert.False(rt.gameObject.activeSelf);
    }

    [Fact]
    public void ThePanelStaysPutOnAScreenWithoutANotch()
    {
        var rt = Rect("Top panel");
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMax = new Vector2(0f, -10f);
        var fix = Add<iPhoneFix>(rt);
        Assert.Equal(new Vector2(0f, -10f), rt.offsetMax);
        // Enabling left the offset at -10, but the explicit call applies the inset whether or not
        // the screen has a notch, giving -100.
        fix.ApplySafeArea();
        Assert.Equal(new Vector2(0f, -100f), rt.offsetMax);
        Assert.True(game.Log.Contains("getSDKInt: 0"));
    }

    [Fact]
    public void ATextLayerPutsItsRendererOnTheLayer()
    {
        // The layer names are registered first so that "UI" exists when the component assigns it
        // to the text.
        SortingLayer.SetLayers("Background", "Default", "UI");
        var go = new GameObject("Caption");
        var text = go.AddComponent<WorldText>();
        var layer = go.AddComponent<TextLayer>();
        layer.NazivLayera = "UI";
        layer.sortingOrder = 7;
        game.Frame();
        Assert.Equal(("UI", 7), (text.sortingLayerName, text.sortingOrder));
    }
}
