/*
 * Assembles a unicorn from simple solids and makes it breathe by scaling it a little each frame.
 * Create nests three transforms: the root, which others may move, a fixed size below it, and the
 * figure that holds the solids. It then puts this component on the root and gives it the figure as
 * its body, the only transform Update changes.
 */
using System.Numerics;
using static Lumaroo.Scenes.RoomKit;

namespace Lumaroo.Scenes;

/// <summary>
/// A soft little unicorn that stands where the pet will stand, so the house can be walked
/// through before the pet moves in. Its root is what the room switcher moves from room to room;
/// it breathes, and nothing else.
/// </summary>
public sealed class PetStandIn : Behaviour
{
    /// <summary>
    /// Set by Create; Update overwrites its scale, and while it is null nothing moves.
    /// </summary>
    public Transform? body;
    float phase;

    /// <summary>Builds the figure, feet on its root's origin, facing the camera.</summary>
    public static Transform Create()
    {
        var root = new GameObject("Unicorn").transform;
        // The overall 0.8 scale needs its own transform: Update replaces the figure's scale with
        // values near 1, so a size set there would be lost on the first frame.
        var size = Empty(root, "Size", Vector3.Zero).transform;
        size.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        var figure = Empty(size, "Figure", Vector3.Zero).transform;
        var coat = Paint("#FFF1F7", 0.7f);
        var mane = Paint("#C9A8F0", 0.5f);
        var mane2 = Paint("#FF9FCB", 0.5f);
        var hoof = Paint("#B78AE0", 0.3f);

        foreach (var (x, z) in new[] { (-0.28f, -0.2f), (0.28f, -0.2f), (-0.26f, 0.25f), (0.26f, 0.25f) })
        {
            Column(figure, "Leg", new Vector3(x, 0.08f, z), 0.22f, 0.42f, coat);
            Column(figure, "Hoof", new Vector3(x, 0f, z), 0.24f, 0.1f, hoof);
        }
        // The front is towards negative z: the muzzle sits at -0.5 and the tail at 0.58.
        Ball(figure, "Body", new Vector3(0f, 0.66f, 0.05f), new Vector3(0.95f, 0.72f, 1.0f), coat);
        Ball(figure, "Tail", new Vector3(0f, 0.78f, 0.58f), new Vector3(0.34f, 0.42f, 0.34f), mane);
        Ball(figure, "TailTip", new Vector3(0.08f, 0.58f, 0.68f), new Vector3(0.24f, 0.3f, 0.24f), mane2);
        Ball(figure, "Head", new Vector3(0f, 1.22f, -0.2f), new Vector3(0.78f, 0.72f, 0.72f), coat);
        Ball(figure, "Muzzle", new Vector3(0f, 1.08f, -0.5f), new Vector3(0.46f, 0.34f, 0.3f), Paint("#FFD9E8", 0.5f));
        foreach (float x in new[] { -0.08f, 0.08f })
            Ball(figure, "Nostril", new Vector3(x, 1.1f, -0.64f), new Vector3(0.05f, 0.04f, 0.03f), Paint("#E58FB4", 0f));
        var eye = Paint("#2E2445", 0.2f);
        // The sign of x mirrors each pair, and its multiples set the spacing: the cheeks land at
        // about 0.26 and the ears at 0.22 either side.
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            Ball(figure, "Eye", new Vector3(x, 1.3f, -0.52f), new Vector3(0.13f, 0.17f, 0.08f), eye);
            // The shine shifts by +0.03 for both eyes, not mirrored, so both highlights fall on
            // the same side as if from one light.
            Ball(figure, "EyeShine", new Vector3(x + 0.03f, 1.34f, -0.56f), new Vector3(0.04f, 0.05f, 0.02f), Glow("#FFFFFF"));
            Ball(figure, "Cheek", new Vector3(x * 1.55f, 1.15f, -0.47f), new Vector3(0.12f, 0.07f, 0.05f), Paint("#FFB3CF", 0f));
            // The opposite angles tip each ear outwards, away from the horn.
            Solid(figure, PrimitiveType.Cone, "Ear", new Vector3(x * 1.3f, 1.6f, -0.1f), new Vector3(0.14f, 0.22f, 0.1f), coat, new Vector3(0f, 0f, x < 0f ? 18f : -18f));
        }
        Solid(figure, PrimitiveType.Cone, "Horn", new Vector3(0f, 1.68f, -0.3f), new Vector3(0.14f, 0.36f, 0.14f), Paint("#FFD45C", 0.6f), new Vector3(-12f, 0f, 0f));
        Ball(figure, "Mane", new Vector3(0f, 1.52f, 0.02f), new Vector3(0.5f, 0.36f, 0.5f), mane);
        Ball(figure, "Mane", new Vector3(0.12f, 1.3f, 0.14f), new Vector3(0.36f, 0.4f, 0.36f), mane2);
        Ball(figure, "Mane", new Vector3(-0.14f, 1.36f, 0.1f), new Vector3(0.32f, 0.34f, 0.32f), Paint("#8EE3C8", 0.5f));

        var standIn = root.gameObject.AddComponent<PetStandIn>();
        standIn.body = figure;
        return root;
    }

    /// <summary>
    /// Runs a sine at 2.2 radians a second, about 2.9 seconds a breath whatever the frame rate. At
    /// the peak the height is 1.018 and the width and depth 0.991, so the body narrows as it rises.
    /// The scaling is about the figure's origin at the feet, which keeps them on the floor.
    /// </summary>
    protected override void Update()
    {
        if (body == null) return;
        phase += Time.deltaTime * 2.2f;
        float breath = MathF.Sin(phase) * 0.018f;
        body.localScale = new Vector3(1f - breath * 0.5f, 1f + breath, 1f - breath * 0.5f);
    }
}
