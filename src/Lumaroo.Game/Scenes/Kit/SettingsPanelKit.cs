using System.Numerics;
using Lumaroo.Menu;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Kit;

/// <summary>
/// The settings panel, built one way in every scene that shows it: a canvas over the dimmed screen
/// with the titled panel, its switch rows, the language picker, the version and a close cross that
/// stands on the back key's stack while the panel is open.
/// </summary>
public static class SettingsPanelKit
{
    public const string TitleKey = "Настройки";
    public const string LanguageKey = "Язык";

    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>The settings on a canvas of their own, drawn above those of lower <paramref name="sortingOrder"/>, closed.</summary>
    public static SettingsPopup Build(string canvasName, int sortingOrder)
    {
        var canvas = Canvas(canvasName, sortingOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var raycaster = canvas.GetComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;
        // The dimmed screen behind the panel catches the touches meant for what is under it.
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;
        var panel = Box(root, "SettingsPanel", PanelSprite, Color.white);
        panel.type = Image.Type.Sliced;
        Place(panel.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980f, 1350f));
        var p = panel.rectTransform;
        WindowTitle(p, TitleKey, 76f, Title, -100f, 110f);
        var language = Fill(p);

        SettingsPopup? settings = null;
        var close = CloseCross(p, new Vector2(-80f, -90f), 120f, () =>
        {
            ShellObjects.Click();
            settings!.Close();
        });
        var saver = close.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;

        settings = canvas.gameObject.AddComponent<SettingsPopup>();
        settings.canvas = group;
        settings.raycaster = raycaster;
        settings.panel = p;
        settings.exitBtn = saver;
        settings.languageDropdown = language;
        CanvasesController.SetCanvas(group, raycaster, false);
        return settings;
    }

    /// <summary>Fills <paramref name="p"/> (a panel about 980 x 1350) with the settings and returns the language picker.</summary>
    static Dropdown Fill(RectTransform p)
    {
        var settings = p.gameObject.AddComponent<SettingsMenuUI>();
        float y = -200f, step = 130f;
        settings.sound = SwitchRow(p, "Sound", "Звук", "art/settings/sound", y);
        settings.music = SwitchRow(p, "Music", "Музыка", "art/settings/music", y -= step);
        settings.pushNotifications = SwitchRow(p, "PushNotifications", "Уведомления", "art/settings/bell", y -= step);
        settings.notificationSound = SwitchRow(p, "NotificationSound", "Звук уведомлений", "art/settings/bell-note", y -= step);
        settings.toiletClose = SwitchRow(p, "ToiletClose", "Закрывать дверь туалета", "art/settings/door", y -= step);
        settings.interestAds = SwitchRow(p, "InterestAds", "Реклама по интересам", "art/settings/ads", y -= step);
        settings.googlePlayConnect = SwitchRow(p, "GamesProfile", "Игровой профиль", "art/settings/trophy", y -= step);
        settings.BindHandlers();

        // The language row: the picker lists every language under its own name.
        var row = Box(p, "Language", TrackSprite, Row);
        row.type = Image.Type.Sliced;
        row.rectTransform.anchorMin = new Vector2(0f, 1f);
        row.rectTransform.anchorMax = new Vector2(1f, 1f);
        row.rectTransform.pivot = new Vector2(0.5f, 1f);
        row.rectTransform.sizeDelta = new Vector2(-80f, 118f);
        row.rectTransform.anchoredPosition = new Vector2(0f, y -= step);
        var globe = Box(row.rectTransform, "Icon", SvgArt.LoadSprite("art/settings/globe", 88, 88), Color.white);
        Place(globe.rectTransform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(88f, 88f));
        var label = LocalisedText(row.rectTransform, "Label", LanguageKey, 46f, Ink, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(136f, 0f);
        label.rectTransform.offsetMax = new Vector2(-400f, 0f);

        var dropImage = Box(row.rectTransform, "Dropdown", TrackSprite, Color.white);
        dropImage.type = Image.Type.Sliced;
        Place(dropImage.rectTransform, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(360f, 92f));
        var dropdown = dropImage.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = dropImage;
        dropdown.listSprite = TrackSprite;
        var caption = Text(dropImage.rectTransform, "Label", "", 42f, Ink, TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch();
        caption.rectTransform.offsetMin = new Vector2(30f, 0f);
        caption.rectTransform.offsetMax = new Vector2(-60f, 0f);
        var arrow = Text(dropImage.rectTransform, "Arrow", "▼", 32f, Lilac, TextAnchor.MiddleRight);
        arrow.rectTransform.Stretch();
        arrow.rectTransform.offsetMax = new Vector2(-26f, 0f);
        dropdown.captionText = caption;
        var picker = dropImage.gameObject.AddComponent<ChooseLanguage>();
        picker.dropdown = dropdown;
        dropdown.onValueChanged.AddListener(value =>
        {
            ShellObjects.Click();
            picker.ChangeLanguage(value);
        });

        var version = Text(p, "Version", "Lumaroo " + Application.version, 32f, Soft, TextAnchor.MiddleCenter);
        Place(version.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(600f, 50f));
        return dropdown;
    }
}
