using System.Numerics;
using Lumaroo.Ads.Placements;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// The first play's three steps (jump the spikes, fly, flap): each opens once, holds the run, shows its
/// text with the hand and closes on the panel's button; "DashTutorial" + step keeps it seen.
/// </summary>
public class DashTutorialManager : Behaviour
{
    public const string StepKey = "DashTutorial";
    public const string TextKey = "DashTut";
    public static readonly Vector3 HandRestPosition = new(64f, -85f, 0f);
    public const float HandTilt = 30f;

    public static DashTutorialManager? Instance;

    public MinigamesAdsController? minigamesAdsController;
    public MinigameCanvasController? mniGameUI;
    public GameObject? tutorialBack;
    public RectTransform? hand;
    public Label? infoTxt;
    public int tutOpen;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public static bool StepSeen(int id) => Preferences.GetInt(StepKey + id, 0) != 0;

    public void CheckTutorial(int type, Transform? trigger)
    {
        if (StepSeen(type) || tutOpen == type) return;
        OpenTutId(type);
        if (hand == null) return;
        if (trigger != null && Camera.main is { } cam)
        {
            var t = trigger.position;
            var p = cam.WorldToScreenPoint(new Vector3(t.X + 0.6f, t.Y - 0.8f, t.Z));
            // The hand's panel spans the screen: a point of the screen, from the panel's middle.
            hand.anchoredPosition = new Vector2(p.X - cam.pixelWidth / 2f, p.Y - cam.pixelHeight / 2f);
        }
        else hand.localPosition = HandRestPosition;
        hand.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HandTilt * Mathf.Deg2Rad);
    }

    public void OpenTutId(int id)
    {
        tutOpen = id;
        tutorialBack?.SetActive(true);
        if (infoTxt != null) infoTxt.text = Localisation.GetString(TextKey + id);
        mniGameUI?.TutorialPauseGame(true);
        minigamesAdsController?.ActivateBanner(false);
    }

    public void CompleteTutorial()
    {
        CompleteTutId(tutOpen);
        tutOpen = 0;
    }

    public void CompleteTutId(int id)
    {
        tutorialBack?.SetActive(false);
        Preferences.SetInt(StepKey + id, 1);
        mniGameUI?.TutorialPauseGame(false);
    }
}
