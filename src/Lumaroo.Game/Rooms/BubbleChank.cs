using System.Numerics;

namespace Lumaroo.Rooms;

/// <summary>
/// One patch of soap foam, pooled: it starts small, grows while rubbed, shrinks under water (each
/// water particle that meets its collider) or, where <see cref="decreaseByTime"/> is set, by itself
/// once it has stopped growing for a while, and hides itself when it has shrunk away. Its size is
/// its local scale on x; all three axes change together. It knows its room only as an
/// <see cref="IBubbleController"/>, so any scene's bath or sink can use it.
/// </summary>
public class BubbleChank : Behaviour
{
    public float bubbleMaxSize = 0.5f;
    public float bubbleStartSize = 0.25f;
    public float decreaseSpeed = 10f;
    public float turnOffRate = 0.2f;
    public bool decreaseByTime;
    public float decreaseDelay = 3f;
    public float decreaseTimeOut;
    public IBubbleController? bubbleController;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(bubbleStartSize);
        // Each patch lies at its own angle, so a body covered in them does not look stamped.
        transform.Rotate(0f, 0f, GameRandom.Range(0f, 360f), Space.Self);
    }

    public void Init(IBubbleController controller)
    {
        bubbleController = controller;
        decreaseTimeOut = decreaseDelay;
    }

    public float GetSize() => transform.localScale.X;

    /// <summary>Grows by <paramref name="increce"/> while below the largest size; at it, restarts the wait before shrinking and says no.</summary>
    public bool IncreaseSize(float increce)
    {
        if (GetSize() < bubbleMaxSize)
        {
            transform.localScale += new Vector3(increce);
            return true;
        }
        decreaseTimeOut = decreaseDelay;
        return false;
    }

    /// <summary>
    /// Shrinks by <paramref name="decrease"/>; a patch that this takes to a fifth of its start size or
    /// less vanishes at once. A whole frame of water can be more than a patch is big, and a patch left
    /// at no size (or turned inside out) would be drawn wrong and never be met by the water again.
    /// </summary>
    public void DecreaseSize(float decrease)
    {
        bubbleController?.SetIsFlushing(true);
        float gone = turnOffRate * bubbleStartSize;
        float size = GetSize();
        if (size > gone && size - decrease > gone)
        {
            transform.localScale -= new Vector3(decrease);
            return;
        }
        bubbleController?.DisableBubbleChank();
        gameObject.SetActive(false);
    }

    protected override void OnParticleCollision(GameObject other) => DecreaseSize(Time.deltaTime * decreaseSpeed);

    protected override void Update()
    {
        if (!decreaseByTime) return;
        if (decreaseTimeOut > 0f)
        {
            decreaseTimeOut -= Time.deltaTime;
            return;
        }
        DecreaseSize(Time.deltaTime * decreaseSpeed);
    }

    public void ChangeMaterials(Material materialNew)
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.sharedMaterial = materialNew;
    }
}
