using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The food shop's cooking pop-up: a free food that no rewarded video can pay for is cooked instead,
/// shown as a count-down, a filling dial with a turning arrow and a filling bar on the food's shop
/// card. One crystal finishes it at once. The shop starts the cooking and receives the completion.
/// </summary>
public class CookingFoodPopup : Behaviour
{
    public Label? timerTxt;
    public Image? timerBack;
    public Transform? timerArrow;
    public int cookTime = 25;
    public int cristalCost = 1;
    public Image? cookingBackgroundImage;
    public Image? swapBackgroundImage;
    public FoodItemSO? currentFood;
    public float cookTimeLeft;
    readonly WaitForSeconds waitFor = new(1f);
    public Action? cookComplete;
    public Coroutine? timer;
    public float fillAmount;

    public const string SecondsKey = "Сек.";

    public bool IsCooking => timer != null;

    public void Cook(Action cookComplete, FoodItemSO food)
    {
        this.cookComplete = cookComplete;
        if (timer != null)
        {
            if (ReferenceEquals(food, currentFood)) return;
            // One cooking gives one portion: the first food's count-down ends here rather than running
            // on beside the new one and finishing a second time.
            StopCoroutine(timer);
            timer = null;
            cookingBackgroundImage = swapBackgroundImage;
        }
        currentFood = food;
        timer = StartCoroutine(Timer());
    }

    IEnumerator Timer()
    {
        cookTimeLeft = 0f;
        fillAmount = 0f;
        if (timerBack != null) timerBack.fillAmount = 0f;
        if (cookingBackgroundImage != null) cookingBackgroundImage.fillAmount = 0f;
        string seconds = Localisation.GetString(SecondsKey, this);
        ShowSeconds(cookTime, seconds);
        if (timerArrow != null) timerArrow.localRotation = Quaternion.Identity;
        float step = -360f / cookTime;
        while (cookTimeLeft < cookTime)
        {
            yield return waitFor;
            cookTimeLeft += 1f;
            ShowSeconds(cookTime - cookTimeLeft, seconds);
            fillAmount = cookTimeLeft / cookTime;
            if (timerBack != null) timerBack.fillAmount = fillAmount;
            if (cookingBackgroundImage != null) cookingBackgroundImage.fillAmount = fillAmount;
            timerArrow?.Rotate(0f, 0f, step);
        }
        FinishCooking();
    }

    void ShowSeconds(float left, string word)
    {
        if (timerTxt != null) timerTxt.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", left, word);
    }

    public void SetCookingBackgroundImage(Image? image, FoodItemSO food)
    {
        if (ReferenceEquals(food, currentFood) || currentFood == null)
        {
            cookingBackgroundImage = image;
            if (image != null) image.fillAmount = fillAmount;
        }
        else
        {
            cookingBackgroundImage = null;
            swapBackgroundImage = image;
        }
    }

    /// <summary>The finish-now button: one crystal ends the cooking at once; with nothing cooking it does nothing.</summary>
    public void CancelCook()
    {
        // The pop-up can still take a tap after its cooking ended; with nothing on the stove there is
        // nothing to pay for, and the last completion must not run a second time.
        if (timer == null) return;
        var data = PlayerDataManager.Instance;
        if (data == null || !data.IsEnoughMoney(cristalCost, MoneyType.Cristal)) return;
        AudioManager.Instance?.PlayButtonClick();
        StopCoroutine(timer);
        data.PlayerCristals -= cristalCost;
        FinishCooking();
    }

    public void FinishCooking()
    {
        currentFood = null;
        timer = null;
        fillAmount = 0f;
        if (cookingBackgroundImage != null) cookingBackgroundImage.fillAmount = 0f;
        var done = cookComplete;
        done?.Invoke();
    }
}
