using System.Numerics;
using Lumaroo.House;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The needs checker and its nine hints: a pointing hand that pops up over the room button of the
/// way to a room, or over the place of the care inside it (the bath, the first-aid kit, the table,
/// the lamp, the mini-games). They sit on a canvas of their own over the menu and never catch a tap.
/// </summary>
public static class NeedHintsBuilder
{
    const int HintsOrder = 12;
    /// <summary>A hint stands this far above what it points at.</summary>
    const float Above = 170f;

    public static void Build(HomeSceneParts home)
    {
        var canvas = Canvas("NeedHintsCanvas", HintsOrder);
        var root = canvas.rectTransform;
        var checker = canvas.gameObject.AddComponent<CheckNeedsController>();
        home.checkNeedsController = checker;

        // The ways: over the room buttons of the bar along the bottom.
        checker.livingroomAnimator = Hint(root, "LivingroomHint", RoomButton(0));
        checker.kitchenAnimator = Hint(root, "KitchenHint", RoomButton(1));
        checker.toiletAnimator = Hint(root, "ToiletHint", RoomButton(2));
        checker.bedroomAnimator = Hint(root, "BedroomHint", RoomButton(3));
        // The places inside the rooms, where the camera shows them.
        checker.bathroomAnimator = Hint(root, "BathHint", new Vector2(900f, 1250f));
        checker.medkitAnimator = Hint(root, "MedkitHint", new Vector2(320f, 560f));
        checker.foodAnimator = Hint(root, "FoodHint", new Vector2(540f, 640f));
        checker.lightAnimator = Hint(root, "LightHint", new Vector2(200f, 900f));
        checker.minigamesAnimator = Hint(root, "MinigamesHint", new Vector2(980f, 470f));
    }

    // Above the percentage that pops up over the button, so the hand never hides it.
    static Vector2 RoomButton(int index) => new(135f + index * 270f, 250f);

    /// <summary>A hand pointing down at <paramref name="target"/> (screen pixels from the bottom left), hidden until its animation shows it.</summary>
    static Animator Hint(RectTransform root, string name, Vector2 target)
    {
        var holder = RectTransform.Create(name, root);
        Place(holder, Vector2.Zero, target + new Vector2(0f, Above), new Vector2(130f, 130f));
        var hand = Box(holder, "Hand", SvgArt.LoadSprite("art/hud/hand", 130, 130), Color.white);
        hand.rectTransform.Stretch();
        hand.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        hand.rectTransform.localScale = Vector3.Zero;
        hand.raycastTarget = false;
        hand.gameObject.AddComponent<Bobbing>().amplitude = new Vector2(0f, -18f);
        var animator = holder.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/NeedHint");
        return animator;
    }
}
