using System.Numerics;

namespace Lumaroo.House.Kitchen;

/// <summary>
/// Brings a plate in from off screen to where it stands, on an arc about the origin: the kitchen's
/// serve-in flight as a component of its own.
/// </summary>
public class KitchenFlyFoodController : Behaviour
{
    public float foodFlySpeed = 2f;
    public Transform? flyFood;
    public Vector3 flyFoodStartPos, flyFoodEndPos;
    public Vector3 offScreenPos = new(6f, 0f, 0f);
    public float flyTimer;

    public void SetFlyFood(Transform foodTransform)
    {
        flyFood = foodTransform;
        flyFoodEndPos = foodTransform.position;
        flyFoodStartPos = offScreenPos;
        foodTransform.position = offScreenPos;
    }

    protected override void Update()
    {
        if (flyFood == null) return;
        flyTimer += Time.deltaTime * foodFlySpeed;
        flyFood.position = VectorExtensions.Slerp(flyFoodStartPos, flyFoodEndPos, Mathf.Clamp01(flyTimer));
        if (flyTimer >= 1f)
        {
            flyFood = null;
            flyTimer = 0f;
        }
    }

    public void ResetFlyFood()
    {
        if (flyFood == null) return;
        flyFood.position = flyFoodEndPos;
        flyFood = null;
        flyTimer = 0f;
    }
}
