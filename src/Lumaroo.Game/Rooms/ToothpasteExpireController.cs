namespace Lumaroo.Rooms;

/// <summary>The sink room's gauge of how much of the toothpaste's life is left.</summary>
public class ToothpasteExpireController : Behaviour
{
    public GameObject? gauge;
    public Image? toothpasteExpireFillImage;

    /// <summary>
    /// The fill is the share of <paramref name="maxAmount"/> not yet used, kept within 0..1: a life
    /// of no hours or a used time beyond it reads as empty, and is said once.
    /// </summary>
    public void SetExpireAmount(float maxAmount, float currentAmount)
    {
        float fill;
        if (!(maxAmount > 0f))
        {
            Debug.LogError("Toothpaste gauge: a life of " + maxAmount + " hours is not a life; the gauge reads empty.");
            fill = 0f;
        }
        else
        {
            fill = 1f - currentAmount / maxAmount;
            if (float.IsNaN(fill)) fill = 0f;
            if (fill < 0f || fill > 1f)
                Debug.LogError("Toothpaste gauge: " + currentAmount + " of " + maxAmount + " hours is outside its life; the gauge reads " + (fill < 0f ? "empty" : "full") + ".");
            fill = Math.Clamp(fill, 0f, 1f);
        }
        if (toothpasteExpireFillImage != null) toothpasteExpireFillImage.fillAmount = fill;
    }

    public void SetSpriteMaskActive(bool active)
    {
        if (gauge != null) gauge.SetActive(active);
    }
}
