using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.House.Kitchen;

/// <summary>
/// The row of plates on the kitchen table: the fixed slots, filling the plates from a list of plate
/// items, the refill after a kind has run out, and the scroll one plate at a time with a fourth plate
/// waiting off screen. The kitchen (<see cref="KitchenController"/>) and the stand-alone table
/// (<see cref="FoodOnTableController"/>) both carry it; what a plate reports goes to <see cref="Owner"/>.
/// </summary>
/// <remarks>
/// The table is laid out in the frame of <see cref="tableSpace"/> (ten units to the screen's height,
/// the origin at the middle of the screen); every plate position is a local position in it.
/// </remarks>
public abstract class PlateTable : Behaviour
{
    /// <summary>Distance between neighbouring plates.</summary>
    public const float FOODOFFSET = 2f;
    public const float PlateHeight = -2.44f;

    public GameObject[] platesWithFood = new GameObject[4];
    public GameObject? buyFoodItem;
    public Transform? petMouth;
    /// <summary>Finds the mouth of the pet as it is now (it changes models as it grows); when set, it is asked at every layout.</summary>
    public Func<Transform?>? mouthOf;
    public Sprite? energyPotionIcon, hungryPotionIcon, allPotionIcon;
    public float foodChengePositionSpeed = 2f;
    public List<KitchenController.PlateItem> currentFood = new();
    public Vector3 plateFromLeftPos = new(-7f, PlateHeight, 0f);
    public Vector3 plateFromRightPos = new(7f, PlateHeight, 0f);
    public Vector3[] foodsOnPlateDefPos = new Vector3[4];
    public Vector3[] foodsOnPlateStartPos = new Vector3[4];
    public Vector3[] foodsOnPlateEndPos = new Vector3[4];
    public Transform?[] platesWithFoodTemp = new Transform?[4];
    public GameObject?[] platesWithFoodTemp2 = new GameObject?[4];
    public FoodOnPlate?[] foodOnPlates = new FoodOnPlate?[4];
    public bool isFoodChengePosition;
    public int midFoodId = 1;
    protected float changePositionTimer;
    /// <summary>The frame the table is laid out in; see the remarks.</summary>
    public Transform? tableSpace;

    public Camera? cam;

    /// <summary>The kitchen whose operations the plates call when something is eaten, refused or tapped.</summary>
    protected abstract KitchenController? Owner { get; }

    /// <summary>Slots 0 to 2 in view, slot 3 waiting off the right edge.</summary>
    protected void LayOutSlots()
    {
        for (int i = 0; i < 3; i++)
        {
            foodsOnPlateDefPos[i] = new Vector3((i - 1) * FOODOFFSET, PlateHeight, 0f);
            Place(platesWithFood[i], foodsOnPlateDefPos[i]);
            foodOnPlates[i] = platesWithFood[i]?.GetComponent<FoodOnPlate>();
        }
        foodsOnPlateDefPos[3] = plateFromRightPos;
        Place(platesWithFood[3], plateFromRightPos);
        foodOnPlates[3] = platesWithFood[3]?.GetComponent<FoodOnPlate>();
    }

    static void Place(GameObject? plate, Vector3 at)
    {
        if (plate != null) plate.transform.localPosition = at;
    }

    /// <summary>A full layout of <see cref="currentFood"/>: the middle slot shows the second item.</summary>
    protected void LayOutRow()
    {
        int n = currentFood.Count;
        midFoodId = 1;
        PlaceBuyStand(n);
        for (int i = 0; i < 4; i++)
        {
            var plate = platesWithFood[i];
            if (plate == null) continue;
            plate.SetActive(true);
            platesWithFoodTemp2[i] = plate;
            plate.transform.localPosition = foodsOnPlateDefPos[i];
            foodOnPlates[i] = plate.GetComponent<FoodOnPlate>();
            foodOnPlates[i]?.UpdatePos();
            foodsOnPlateStartPos[i] = foodsOnPlateDefPos[i];
        }
        if (platesWithFood[3] is { } waiting)
        {
            waiting.transform.localPosition = plateFromRightPos;
            foodOnPlates[3]?.UpdatePos();
        }
        foodsOnPlateStartPos[3] = plateFromRightPos;
        for (int k = 0; k < 4; k++)
        {
            if (k < n) Fill(k, currentFood[k]);
            else foodOnPlates[k]?.InitEmpty();
        }
        ShowArrows(n);
    }

    /// <summary>Fills the plates from <see cref="currentFood"/> anew after a kind has run out, keeping the middle item's index.</summary>
    protected void RefillRow()
    {
        int n = currentFood.Count;
        PlaceBuyStand(n);
        for (int i = 0; i < 4; i++)
        {
            if (i < n)
            {
                platesWithFoodTemp2[i]?.SetActive(true);
                Fill(i, currentFood[Wrap(midFoodId + i - 1, n)]);
            }
            else foodOnPlates[i]?.InitEmpty();
        }
        ShowArrows(n);
    }

    /// <summary>An index into a row of <paramref name="n"/> items, wrapped round; 0 for an empty row.</summary>
    public static int Wrap(int index, int n)
    {
        // An empty row has nothing to wrap into; callers fill no plate from it.
        if (n <= 0) return 0;
        int j = index % n;
        return j < 0 ? j + n : j;
    }

    void PlaceBuyStand(int n)
    {
        if (buyFoodItem == null) return;
        buyFoodItem.SetActive(n < 3);
        if (n < 3) buyFoodItem.transform.localPosition = new Vector3(n == 2 ? 2f : 0f, 0.5f, 0f);
    }

    /// <summary>The kitchen shows its scroll arrows for a row longer than the view.</summary>
    protected virtual void ShowArrows(int n) { }

    protected void Fill(int slot, KitchenController.PlateItem item)
    {
        var plate = foodOnPlates[slot];
        if (plate == null) return;
        // Each plate object carries its own dish, so the plate handed back with each portion is the dish's own.
        var plateObject = plate.gameObject;
        var owner = Owner;
        if (owner == null)
        {
            Debug.LogError("A table of plates has no kitchen to report to; its plates stay as they were.", this);
            return;
        }
        var mouth = MouthPoint();
        if (item.isPotion && item.potion is { } potion)
        {
            Sprite? icon = potion.potionType switch
            {
                PotionType.Energy => energyPotionIcon,
                PotionType.Hungry => hungryPotionIcon,
                PotionType.AllStat => allPotionIcon,
                _ => null,
            };
            if (potion.potionType is not (PotionType.Energy or PotionType.Hungry or PotionType.AllStat))
            {
                Debug.LogError("No potion type: " + potion.potionType);
                return;
            }
            plate.InitPotion(potion.potionType, potion.count, icon, plateObject.transform, owner.UsePotion, mouth);
        }
        else if (item.isAds) plate.InitAds(owner.OpenFreeCakePopup);
        else if (item.food is { } food)
        {
            var data = PlayerDataManager.Instance;
            int count = data != null && data ? data.GetFoodCount(food.foodName) : 0;
            plate.Init(food, count, plateObject.transform, owner.FeedPet, owner.CheckNotHungryGift, mouth);
        }
        plate.ChangeMovement(false);
    }

    /// <summary>
    /// The pet's mouth as the table sees it: where the line from the camera through the mouth meets
    /// the table's plane, so that "near the mouth" means near it on the screen.
    /// </summary>
    public Vector3 MouthPoint()
    {
        if (mouthOf?.Invoke() is { } mouth) petMouth = mouth;
        if (petMouth == null) return Vector3.Zero;
        var world = petMouth.position;
        if (tableSpace == null) return world;
        cam ??= Camera.main;
        if (cam != null)
        {
            var screen = cam.WorldToScreenPoint(world);
            float depth = Vector3.Dot(tableSpace.position - cam.transform.position, cam.transform.forward);
            if (screen.Z > 0f) world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        }
        var p = tableSpace.InverseTransformPoint(world);
        return new Vector3(p.X, p.Y, 0f);
    }


    /// <summary>Scrolls the row one plate: <paramref name="toLeft"/> brings in the item before the first in view.</summary>
    public void SwapFood(bool toLeft)
    {
        int n = currentFood.Count;
        if (n == 0) return;
        changePositionTimer = 0f;
        for (int i = 0; i < 4; i++)
        {
            platesWithFoodTemp[i] = platesWithFoodTemp2[i]?.transform;
            foodOnPlates[i]?.ChangeMovement(true);
        }
        if (toLeft)
        {
            foodsOnPlateEndPos[0] = foodsOnPlateStartPos[1];
            foodsOnPlateEndPos[1] = foodsOnPlateStartPos[2];
            foodsOnPlateEndPos[2] = plateFromRightPos;
            foodsOnPlateEndPos[3] = foodsOnPlateStartPos[0];
            if (platesWithFoodTemp2[3] is { } waiting) waiting.transform.localPosition = plateFromLeftPos;
            foodsOnPlateStartPos[3] = plateFromLeftPos;
            platesWithFoodTemp2 = new[] { platesWithFoodTemp2[3], platesWithFoodTemp2[0], platesWithFoodTemp2[1], platesWithFoodTemp2[2] };
            FillEntering(Wrap(midFoodId - 2, n));
            midFoodId = midFoodId - 1 < 0 ? n - 1 : midFoodId - 1;
            foodOnPlates = new[] { foodOnPlates[3], foodOnPlates[0], foodOnPlates[1], foodOnPlates[2] };
        }
        else
        {
            foodsOnPlateEndPos[0] = plateFromLeftPos;
            foodsOnPlateEndPos[1] = foodsOnPlateStartPos[0];
            foodsOnPlateEndPos[2] = foodsOnPlateStartPos[1];
            foodsOnPlateEndPos[3] = foodsOnPlateStartPos[2];
            if (platesWithFoodTemp2[3] is { } waiting) waiting.transform.localPosition = plateFromRightPos;
            foodsOnPlateStartPos[3] = plateFromRightPos;
            platesWithFoodTemp2 = new[] { platesWithFoodTemp2[1], platesWithFoodTemp2[2], platesWithFoodTemp2[3], platesWithFoodTemp2[0] };
            FillEntering(Wrap(midFoodId + 2, n));
            midFoodId = Wrap(midFoodId + 1, n);
            foodOnPlates = new[] { foodOnPlates[1], foodOnPlates[2], foodOnPlates[3], foodOnPlates[0] };
        }
        isFoodChengePosition = true;
    }

    /// <summary>The plate that slides into view (the last plate, before the plates are turned) takes item <paramref name="j"/>.</summary>
    void FillEntering(int j)
    {
        Fill(3, currentFood[j]);
        foodOnPlates[3]?.ChangeMovement(true);
    }

    public void MovePlates()
    {
        changePositionTimer += Time.deltaTime * foodChengePositionSpeed;
        float t = Mathf.Clamp01(changePositionTimer);
        for (int i = 0; i < 4; i++)
            if (platesWithFoodTemp[i] is { } moved) moved.localPosition = Vector3.Lerp(foodsOnPlateStartPos[i], foodsOnPlateEndPos[i], t);
        if (changePositionTimer < 1f) return;
        isFoodChengePosition = false;
        changePositionTimer = 0f;
        for (int j = 0; j < 4; j++)
        {
            var plate = foodOnPlates[j];
            if (plate == null) continue;
            if (platesWithFoodTemp2[j] is { } go) plate.UpdateFoodItemPos(go.transform);
            plate.ChangeMovement(false);
        }
    }
}
