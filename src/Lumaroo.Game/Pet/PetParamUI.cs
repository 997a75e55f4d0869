using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Pet;

/// <summary>
/// The pet's info panel: its name, level, experience bonus and size, and renaming. It reads the record
/// each time it is shown, so a level-up since the last look shows at once.
/// </summary>
public class PetParamUI : Behaviour
{
    public Label? petNameTxt;
    public Label? petLevelTxt;
    public Label? boostXPTxt;
    public Label? petSizeTxt;
    public GameObject? nameEditPopup;
    public GameObject? emptyInputWarning;
    /// <summary>The rename field, which the on-screen keyboard stands for on a desktop.</summary>
    public InputField? nameInput;
    PlayerDataManager? playerParam;

    protected override void OnEnable() => UpdateInfo();

    public void UpdateInfo()
    {
        playerParam ??= PlayerDataManager.Instance;
        if (playerParam == null) return;
        // The name is the player's own text: drawn as it is, never read as markup.
        if (petNameTxt is not null)
        {
            petNameTxt.supportRichText = false;
            petNameTxt.text = playerParam.PetName;
        }
        if (petLevelTxt is not null) petLevelTxt.text = playerParam.PetLevel.ToString(CultureInfo.InvariantCulture);
        if (boostXPTxt is not null) boostXPTxt.text = BoostText(playerParam.BoostXP);
        if (petSizeTxt is not null) petSizeTxt.text = Localisation.GetString(playerParam.PetSize.ToString(), gameObject);
    }

    /// <summary>The bonus over 1, to two places, without trailing zeros: 1.15 gives "0.15", 1 gives "0".</summary>
    public static string BoostText(float boost) =>
        Math.Round((decimal)boost - 1m, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);

    public void ChangePetName(string newName)
    {
        emptyInputWarning?.SetActive(false);
        if (string.IsNullOrEmpty(newName))
        {
            emptyInputWarning?.SetActive(true);
            return;
        }
        nameEditPopup?.SetActive(false);
        playerParam ??= PlayerDataManager.Instance;
        if (playerParam != null) playerParam.PetName = newName;
        if (petNameTxt is not null)
        {
            petNameTxt.supportRichText = false;
            petNameTxt.text = newName;
        }
    }

    /// <summary>Opens the rename field with the current name, focused, as the phone's keyboard would open.</summary>
    public void OpenKeyboard()
    {
        AudioManager.Instance?.PlayButtonClick();
        Debug.Log("Открыта Невидимая Клавиатура");
        nameEditPopup?.SetActive(true);
        emptyInputWarning?.SetActive(false);
        if (nameInput is null) return;
        playerParam ??= PlayerDataManager.Instance;
        nameInput.SetTextWithoutNotify(playerParam != null ? playerParam.PetName : "");
        nameInput.ActivateInputField();
    }
}
