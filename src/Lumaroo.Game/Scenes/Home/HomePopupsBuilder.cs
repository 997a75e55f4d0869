/*
 * Builds the exit, wheel, microphone and refused-permission windows on one canvas, with a single
 * dimming sheet behind them, and hands them to the main menu's UI object. Buttons call the
 * controller for the real work, such as quitting, spinning or asking for the microphone, while the
 * close crosses call the UI object's own methods. The controller and its mainMenuUI must therefore
 * be in place before Build runs.
 */
using System.Numerics;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The pop-ups over the main menu: the back key's "leaving already?", the wheel of fortune's offer and the microphone's question.</summary>
public static class HomePopupsBuilder
{
    public static void Build(HomeSceneParts home)
    {
        var root = Canvas("PopupCanvas", PopupOrder).rectTransform;
        // The exclamation marks only quiet the compiler. A missing controller fails on this line,
        // a missing mainMenuUI at the first write to ui below, and in both cases the canvas has
        // already been created.
        var ui = home.mainMenuController!.mainMenuUI!;
        var controller = home.mainMenuController;

        // The sheet is created before the windows so that, as an earlier sibling, it is drawn
        // under them; as a raycast target it also catches taps meant for the menu behind.
        var back = Box(root, "PopupBack", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        back.rectTransform.Stretch();
        back.raycastTarget = true;
        back.gameObject.SetActive(false);
        ui.popupBack = back.gameObject;

        // "Leaving already?": the back key's last word.
        var (exit, exitWindow) = Window(root, "ExitPopup", 760f, "art/icons/heart", LeavingKey, MissYouKey);
        var stay = Button(exitWindow, "StayButton", StayKey, new Vector2(0.5f, 0f), new Vector2(-215f, 120f), new Vector2(400f, 130f), () =>
        {
            // This window is closed by hand, so the sheet has to be hidden along with it, or it
            // would stay and keep catching taps.
            exit.SetActive(false);
            back.gameObject.SetActive(false);
        });
        MainMenuPopupSaver(stay.gameObject);
        Button(exitWindow, "QuitButton", QuitKey, new Vector2(0.5f, 0f), new Vector2(215f, 120f), new Vector2(400f, 130f), controller.ExitGame, lilac: true);
        ui.exitPopup = exit;

        // The wheel of fortune's offer.
        var (wheel, wheelWindow) = Window(root, "RoulettePopup", 900f, "art/hud/wheel", WheelKey, WheelTextKey);
        Button(wheelWindow, "SpinButton", SpinKey, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(460f, 136f), () =>
        {
            controller.ActiveRouletteFromPopup();
            ui.ActiveRouletePopup(false);
        });
        var remind = SwitchRow(wheelWindow, "RemindToggle", RemindKey, "art/settings/bell", 0f);
        var remindRect = (RectTransform)remind.transform;
        // Anchoring both lower corners stretches the row across the window's width, and the bottom
        // pivot makes the 70 below the gap under the row.
        remindRect.anchorMin = new Vector2(0f, 0f);
        remindRect.anchorMax = new Vector2(1f, 0f);
        remindRect.pivot = new Vector2(0.5f, 0f);
        remindRect.anchoredPosition = new Vector2(0f, 70f);
        remind.onValueChanged.AddListener(on =>
        {
            ShellObjects.Click();
            controller.ToggleInRouletteNotificationPopup(on);
        });
        ui.roulettePopupToggle = remind;
        CloseCross(wheelWindow, () => ui.ActiveRouletePopup(false));
        ui.roulettePopup = wheel;

        // The microphone: the question, and what to do after a refusal.
        var (mic, micWindow) = Window(root, "MicrophonePopup", 820f, "art/hud/mic", TalkKey, TalkTextKey);
        var allow = Button(micWindow, "AllowButton", AllowKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 136f), controller.ActiveMicrophonePermition);
        // The question is found by its child name; if no child is called "Text", the field is
        // simply left null.
        ui.microphoneQuestion = micWindow.Find("Text")?.gameObject;
        ui.microphoneAllowButton = allow.gameObject;
        var missing = LocalisedText(micWindow, "NoMicrophoneText", NoMicrophoneKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(missing.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(860f, 220f));
        missing.horizontalOverflow = HorizontalWrapMode.Wrap;
        // It starts hidden so that it does not show together with the question.
        missing.gameObject.SetActive(false);
        ui.microphoneMissingText = missing.gameObject;
        CloseCross(micWindow, () => ui.ActiveMicrophonePopup(false));
        ui.microphonePopup = mic;

        var (deny, denyWindow) = Window(root, "DenyPermissionPopup", 820f, "art/hud/mic-off", MicOffKey, MicOffTextKey);
        Button(denyWindow, "OpenSettingsButton", "Настройки", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 136f), controller.OpenGameSettings, icon: "art/icons/gear");
        CloseCross(denyWindow, () => ui.OnDeniedPermision(false));
        ui.denyPermissionPopup = deny;
    }
}
