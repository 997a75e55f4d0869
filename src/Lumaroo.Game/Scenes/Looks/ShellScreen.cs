using System.Numerics;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// The shell's own screen: a unicorn to pet, the settings panel (a canvas shown and hidden, never
/// switched off) and the "leaving already?" dialog, which the back key opens when nothing else is open.
/// </summary>
public sealed class ShellScreen : Behaviour, IExitPopup
{
    public const int HelloSoundId = 27;

    public SettingsPopup? settings;
    public GameObject? exitDialog;
    public RectTransform? badge;
    public Sprite? heartSprite;

    Vector2 badgeRest;
    float phase;

    protected override void Start()
    {
        if (badge is not null) badgeRest = badge.anchoredPosition;
        ActiveSettings(false);
    }

    protected override void Update()
    {
        phase += Time.deltaTime;
        if (badge is not null) badge.anchoredPosition = badgeRest + new Vector2(0f, MathF.Sin(phase * 2f) * 14f);
    }

    public bool SettingsOpen => settings != null && settings.IsOpen;

    /// <summary>Shows or hides the settings panel; while shown, the back key closes it.</summary>
    public void ActiveSettings(bool active)
    {
        if (settings == null) return;
        if (active) settings.Open();
        else settings.Close();
    }

    public void ActiveExit()
    {
        if (exitDialog is not null) exitDialog.SetActive(true);
    }

    public void CloseExit()
    {
        if (exitDialog is not null) exitDialog.SetActive(false);
    }

    public void Quit() => Application.Quit();

    /// <summary>The unicorn hops, says hello and sends a heart up.</summary>
    public void PetMe()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(HelloSoundId, AudioManager.SoundType.Pet);
        if (badge is null) return;
        Tween.Kill(badge);
        badge.localScale = new Vector3(1.12f, 0.9f, 1f);
        Tween.Scale(badge, 1f, 0.45f);
        if (heartSprite is null || badge.parent is not RectTransform parent) return;
        var heart = RectTransform.Create("Heart", parent);
        var image = heart.gameObject.AddComponent<Image>();
        image.sprite = heartSprite;
        float x = badgeRest.X + GameRandom.Range(-150f, 150f);
        heart.anchorMin = heart.anchorMax = badge.anchorMin;
        heart.sizeDelta = new Vector2(96f, 96f);
        heart.anchoredPosition = new Vector2(x, badgeRest.Y + 120f);
        Tween.Value(heart, 0f, 1f, 1.1f, t =>
        {
            heart.anchoredPosition = new Vector2(x + MathF.Sin(t * 9f) * 18f, badgeRest.Y + 120f + t * 320f);
            image.color = Color.white.WithAlpha(1f - t * t);
        }).OnComplete(() => Destroy(heart.gameObject));
    }
}
