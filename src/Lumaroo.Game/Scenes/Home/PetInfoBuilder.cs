/*
 * Builds the pet's info window and, on the same canvas, the rename window, then wires both to one
 * PetParamUI that sits on the info popup. The builder leaves the name and the row values empty and
 * hands their labels to that component. Renaming runs from the panel's button to OpenKeyboard, and
 * from the done button to ChangePetName with the typed text. Build ends by storing the popup in
 * home.petInfoPopup, which has to happen before ProgressMapBuilder.WireBottomBar, because that
 * method drops a null popup from the bar's sub-menus.
 */
using System.Numerics;
using Lumaroo.Pet;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The pet's info panel: name, level, experience bonus and size, and the rename pop-up with its field.
/// It is a sub-menu of the progress map's bottom bar.
/// </summary>
public static class PetInfoBuilder
{
    /// <summary>
    /// The Russian wording itself is passed on as the lookup key, so editing a string here changes
    /// the key and not only the text shown.
    /// </summary>
    public const string TitleKey = "Мой единорог";
    public const string LevelKey = "Уровень";
    public const string BoostKey = "Бонус опыта";
    public const string SizeKey = "Возраст";
    public const string RenameKey = "Переименовать";
    public const string NewNameKey = "Новое имя";
    public const string EmptyNameKey = "Имя не может быть пустым";
    public const string DoneKey = "Готово";

    public static void Build(HomeSceneParts home)
    {
        var root = Canvas("PetInfoCanvas", PopupOrder + 1).rectTransform;
        var (popup, window) = Window(root, "PetInfoPopup", 1150f, "art/icons/heart", TitleKey, "");
        var ui = popup.AddComponent<PetParamUI>();

        ui.petNameTxt = Text(window, "PetName", "", 64f, Color.Hex("#C94C80"), TextAnchor.MiddleCenter, bold: true);
        Place(ui.petNameTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(860f, 90f));
        // The rows hang from the window's top edge, so y is negative; steps of 100 with boxes 80
        // high leave 20 between rows.
        ui.petLevelTxt = Row(window, "Level", LevelKey, -500f);
        ui.boostXPTxt = Row(window, "Boost", BoostKey, -600f);
        ui.petSizeTxt = Row(window, "Size", SizeKey, -700f);
        Button(window, "RenameButton", RenameKey, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 136f), ui.OpenKeyboard, lilac: true);
        CloseCross(window, () => popup.SetActive(false));

        // The rename pop-up over the panel.
        var (edit, editWindow) = Window(root, "PetNamePopup", 760f, "art/icons/heart", RenameKey, "", pictureSize: 120f);
        // The 18-pixel borders keep the round ends in shape while the 80 by 40 sprite is stretched
        // to 820 by 110.
        var fieldImage = Box(editWindow, "NameField", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.Hex("#FFF1F7"));
        fieldImage.type = Image.Type.Sliced;
        Place(fieldImage.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(820f, 110f));
        var field = fieldImage.gameObject.AddComponent<InputField>();
        field.targetGraphic = fieldImage;
        var fieldText = Text(fieldImage.rectTransform, "Text", "", 50f, Ink, TextAnchor.MiddleLeft);
        fieldText.rectTransform.Stretch();
        fieldText.rectTransform.offsetMin = new Vector2(34f, 0f);
        // With rich text off, a name typed with tags such as <b> shows exactly as typed.
        fieldText.supportRichText = false;
        var hint = LocalisedText(fieldImage.rectTransform, "Placeholder", NewNameKey, 46f, Ink.WithAlpha(0.45f), TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch();
        // Same left inset as the typed text, so the placeholder and the name start at the same
        // spot.
        hint.rectTransform.offsetMin = new Vector2(34f, 0f);
        field.textComponent = fieldText;
        field.placeholder = hint;
        field.characterLimit = 24;
        field.contentType = InputField.ContentType.Name;
        var warning = LocalisedText(editWindow, "EmptyNameWarning", EmptyNameKey, 40f, Color.Hex("#D9534F"), TextAnchor.MiddleCenter);
        Place(warning.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(820f, 70f));
        warning.gameObject.SetActive(false);
        // The text is read when the button is pressed, not when it is built, so the current input
        // is what gets passed.
        Button(editWindow, "DoneButton", DoneKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 130f), () => ui.ChangePetName(field.text));
        // Closing by the cross only hides the window; ChangePetName is not called, so the typed
        // name is not submitted.
        CloseCross(editWindow, () => edit.SetActive(false));
        ui.nameEditPopup = edit;
        ui.emptyInputWarning = warning.gameObject;
        ui.nameInput = field;

        // The map's bottom bar opens it.
        home.petInfoPopup = popup;
    }

    /// <summary>
    /// Adds a caption and an empty value on one line and returns the value's label for the caller
    /// to keep. Measured from their centres, the caption spans -420 to 80 and the value 90 to 410,
    /// so widening either makes them overlap.
    /// </summary>
    static Label Row(RectTransform window, string name, string key, float y)
    {
        var caption = LocalisedText(window, name + "Caption", key, 48f, Ink, TextAnchor.MiddleLeft);
        Place(caption.rectTransform, new Vector2(0.5f, 1f), new Vector2(-170f, y), new Vector2(500f, 80f));
        var value = Text(window, name + "Value", "", 52f, Ink, TextAnchor.MiddleRight, bold: true);
        Place(value.rectTransform, new Vector2(0.5f, 1f), new Vector2(250f, y), new Vector2(320f, 80f));
        return value;
    }
}
