/*
 * Animates the splash around a SplashSceneUI, which it listens to and finally tells to continue.
 * Start pops the parts in, Update keeps them floating, and LateUpdate turns the bar's fill into
 * text. When onReady fires, Ready shows the continue button, and a tap on it goes through
 * ContinueTapped, which plays the click and the burst before calling splash.Continue. The optional
 * parts may be null and are then skipped, but splash has to be set before Awake, the one place
 * that subscribes to onReady.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// How the splash moves: the logo pops in and floats, the unicorn bobs, the bar counts its
/// percent, the continue button pops up and breathes, and a tap on it clicks, squashes the button
/// with a burst of stars and hearts, and then continues.
/// </summary>
public sealed class SplashLook : Behaviour
{
    public SplashSceneUI? splash;
    public RectTransform? logo;
    public RectTransform? unicorn;
    public RectTransform? halo;
    public RectTransform? tipPanel;
    public Label? barLabel;
    public RectTransform? continueWrap;
    public Button? continueButton;
    public Sprite[] burstSprites = Array.Empty<Sprite>();
    public AudioSource? clickSource;

    /// <summary>
    /// The resting places read in Start. Update adds its sway to these and not to the current
    /// position, so the motion never drifts.
    /// </summary>
    Vector2 logoRest, unicornRest;
    float phase;
    /// <summary>
    /// Starts at -1, which no fill gives, so the label is written even at 0 percent.
    /// </summary>
    int shownPercent = -1;
    bool tapped;

    protected override void Awake()
    {
        if (splash is not null) splash.onReady += Ready;
    }

    protected override void OnDestroy()
    {
        if (splash is not null) splash.onReady -= Ready;
    }

    protected override void Start()
    {
        if (logo is not null)
        {
            logoRest = logo.anchoredPosition;
            logo.localScale = new Vector3(0.6f, 0.6f, 1f);
            Tween.Scale(logo, 1f, 0.7f, Ease.OutBack);
        }
        if (unicorn is not null)
        {
            unicornRest = unicorn.anchoredPosition;
            // Hidden at zero scale until the delay is over, so the unicorn appears while the logo
            // is still settling.
            unicorn.localScale = Vector3.Zero;
            Tween.Scale(unicorn, 1f, 0.6f, Ease.OutBack).SetDelay(0.35f);
        }
        if (tipPanel is not null)
        {
            tipPanel.localScale = new Vector3(0.85f, 0.85f, 1f);
            Tween.Scale(tipPanel, 1f, 0.5f, Ease.OutBack).SetDelay(0.6f);
        }
    }

    protected override void Update()
    {
        phase += Time.deltaTime;
        if (logo is not null) logo.anchoredPosition = logoRest + new Vector2(0f, MathF.Sin(phase * 1.6f) * 10f);
        // The different speed and the offset of 1 keep the unicorn from moving in step with the
        // logo.
        if (unicorn is not null) unicorn.anchoredPosition = unicornRest + new Vector2(0f, MathF.Sin(phase * 2.2f + 1f) * 16f);
        if (halo is not null) halo.localScale = Vector3.One * (1f + MathF.Sin(phase * 1.8f) * 0.04f);
    }

    // After the routines, so the percent is the one the bar was just given.
    protected override void LateUpdate()
    {
        if (barLabel is not null && splash?.loadingMask is { } mask)
        {
            // A fill of 0.456 gives 46. The text is built again only when this whole number
            // changes, not on each frame.
            int percent = (int)MathF.Round(mask.fillAmount * 100f);
            if (percent != shownPercent)
            {
                shownPercent = percent;
                barLabel.text = Localisation.GetString(SplashScene.LoadingKey, this) + " " + percent.ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
    }

    void Ready()
    {
        if (continueWrap is null) return;
        continueWrap.localScale = Vector3.Zero;
        // The breathing starts only when the pop is complete, since both drive the same scale. It
        // then swings between 1 and 1.05 without end, until ContinueTapped kills it.
        Tween.Scale(continueWrap, 1f, 0.45f, Ease.OutBack).OnComplete(() =>
            Tween.Scale(continueWrap, 1.05f, 0.8f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The continue button's tap: the motion first, then the splash continues.</summary>
    public void ContinueTapped()
    {
        // The flag lets only the first tap through, so Continue is not called twice while the
        // button is still moving.
        if (tapped || splash is null) return;
        tapped = true;
        if (continueButton is not null) continueButton.interactable = false;
        // The click is skipped only when a player's record exists and its Sound is off; with no
        // record it plays.
        if (clickSource is not null && (PlayerDataManager.Instance is not { } data || data == null || data.Sound)) clickSource.Play();
        if (continueWrap is null)
        {
            splash.Continue();
            return;
        }
        Burst(continueWrap);
        // The endless breathing would pull at the scale during the squash. The two steps after it
        // last 0.22 seconds together, and then the splash continues.
        Tween.Kill(continueWrap);
        Tween.Scale(continueWrap, 1.14f, 0.1f, Ease.OutQuad).OnComplete(() =>
            Tween.Scale(continueWrap, 0.9f, 0.12f, Ease.InOutSine).OnComplete(splash.Continue));
    }

    /// <summary>Stars and hearts fly out from the button and fade.</summary>
    void Burst(RectTransform around)
    {
        // The pieces become siblings of the button, not children, so its squash does not scale
        // them. They take its anchor too, which lets both positions be compared directly.
        if (burstSprites.Length == 0 || around.parent is not RectTransform parent) return;
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            var piece = RectTransform.Create("Burst", parent);
            var image = piece.gameObject.AddComponent<Image>();
            image.sprite = burstSprites[i % burstSprites.Length];
            image.raycastTarget = false;
            piece.anchorMin = piece.anchorMax = around.anchorMin;
            float size = 60f + (i % 3) * 14f;
            piece.sizeDelta = new Vector2(size, size);
            var from = around.anchoredPosition;
            float angle = i / (float)count * MathF.Tau + 0.3f;
            // Ten pieces stand 36 degrees apart on a flat ellipse lifted by 80. The first, at 0.3
            // radians, lands about 363 to the right and 130 up.
            var to = from + new Vector2(MathF.Cos(angle) * 380f, MathF.Sin(angle) * 170f + 80f);
            piece.anchoredPosition = from;
            Tween.Value(piece, 0f, 1f, 0.55f, t =>
            {
                piece.anchoredPosition = Vector2.Lerp(from, to, t);
                piece.localScale = Vector3.One * (0.6f + 0.6f * t);
                // The square keeps a piece bright at first: at t = 0.5 its alpha is still 0.75,
                // and it reaches 0 at the end, when the piece is destroyed.
                image.color = Color.white.WithAlpha(1f - t * t);
            }, Ease.OutCubic).OnComplete(() => Destroy(piece.gameObject));
        }
    }
}
