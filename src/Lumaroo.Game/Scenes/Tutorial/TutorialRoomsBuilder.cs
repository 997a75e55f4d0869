/*
 * Assembles the world side of the tour and hands each piece to the Tutorial component and to
 * TutorialSceneParts, where later builders find it. Build makes the rooms, registers them by type,
 * switches them off and copies their anchors into the tour; Pet, Intro, Dish and Lamp then add to
 * them. The order matters, because Dish reads the figure and driver that Pet stores in parts. The
 * gift box and the rainbow run on two controllers made here in code, whose clip events call back
 * into TutorialIntro and RainbowTrigger. Dish and Lamp also record canvas points for the pointing
 * hand.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.RoomKit;
using static Lumaroo.Scenes.TutorialMotion;

namespace Lumaroo.Scenes;

/// <summary>
/// The tour's world: five rooms from the house's own builders with their default furniture (and none
/// of the house's controllers), the baby pet with a state machine of its own, the gift box and the
/// rainbow, the kitchen's dish, the toilet seat, and the bedroom's lamp with its dark look.
/// </summary>
public static class TutorialRoomsBuilder
{
    /// <summary>The gift box stands where the pet will appear, a step nearer the camera.</summary>
    static readonly Vector3 BoxAt = new(0f, 0f, -1.3f);
    /// <summary>Where the bedside lamp stands, as the bedroom's furniture places it.</summary>
    static readonly Vector3 LampAt = new(-1.45f, 0.7f, 2.3f);

    /// <summary>
    /// Needs parts.camera and parts.tutorial set beforehand: the hint points are projected through
    /// that camera, and the steps write their results to that tour. TutorialScene keeps the tour's
    /// object switched off during this call, so the tour wakes only once its fields are filled.
    /// </summary>
    public static void Build(TutorialSceneParts parts)
    {
        var house = new GameObject("House").transform;
        var home = parts.home;
        parts.living = HomeRooms.LivingRoom(house);
        parts.kitchen = HomeRooms.Kitchen(house);
        parts.toilet = HomeRooms.ToiletRoom(house, home);
        parts.bedroom = HomeRooms.Bedroom(house);
        parts.bathroom = HomeRooms.Bathroom(house);
        // Keyed by room type, so a second room of the same type would silently replace the first.
        foreach (var room in new[] { parts.living, parts.kitchen, parts.toilet, parts.bedroom, parts.bathroom }) home.rooms[room.roomType] = room;
        RoomBackdrops.Build(home);
        // The rooms start hidden, and TutorialIntro.Begin later switches the living room on. What
        // Intro adds below the living room therefore sits in an inactive hierarchy, and its
        // components do not wake before their references are assigned.
        foreach (var room in home.rooms.Values) room.root.SetActive(false);

        var t = parts.tutorial;
        t.livingroom = parts.living.root;
        t.kitchen = parts.kitchen.root;
        t.toilet = parts.toilet.root;
        t.badroom = parts.bedroom.root;
        t.shower = parts.bathroom.root;
        t.cam = parts.camera;
        t.unicornLivingroomPos = parts.living.unicornParent;
        t.unicornKitchenPos = parts.kitchen.unicornParent;
        t.unicornToiletRoomPos = parts.toilet.unicornParent;
        t.unicornBadroomPos = parts.bedroom.unicornParent;
        // In the tub the pet stands tall, on its little bath stool, so the foam on its body shows over the rim.
        var inTub = Empty(parts.bathroom.root.transform, "UnicornShowerPos", new Vector3(0f, 0.52f, 0.55f));
        inTub.AddComponent<LiveInBackdrop>();
        // The stool hangs from the pet's anchor, and its offset of -0.52 cancels the anchor's
        // height of 0.52, so it starts at the room's own zero level. Change the anchor's height
        // and both stool numbers must follow.
        Column(inTub.transform, "BathStool", new Vector3(0f, -0.52f, 0.05f), 0.8f, 0.52f, Paint("#8EE3C8", 0.3f));
        t.unicornShowerPos = inTub.transform;
        // The seat and the bath collider come from home, not from a HouseRoom, so these reads must
        // stay below the calls that are handed home.
        t.unicornToiletPos = home.toiletSeat;
        // The cast gives null when the bath's collider is missing or of another type, hence the
        // check before it is switched off. The tour begins with this collider disabled.
        t.bathTrigger = home.bathColl as BoxCollider2D;
        if (t.bathTrigger != null) t.bathTrigger.enabled = false;

        Pet(parts);
        Intro(parts);
        Dish(parts);
        Lamp(parts);
    }

    // ---- the pet ----

    public const string PetController = "anim/pet/Baby/PetBabyTutorial";

    /// <summary>
    /// Stores the figure and the driver in parts for Dish, so it must run first. The unicorn has no
    /// room as its parent: switching rooms on or off does not affect it, and the tour holds its
    /// transform separately from the places it can stand.
    /// </summary>
    static void Pet(TutorialSceneParts parts)
    {
        var unicorn = new GameObject("Unicorn");
        var figure = PetModelBuilder.Build(PetSizeType.Baby, unicorn.transform);
        // The turn is on the figure, not on the unicorn object the tour holds, so it survives when
        // that outer object is moved or turned.
        figure.transform.localRotation = Quaternion.Euler(0f, -30f, 0f);
        PetDressing.Dress(figure);
        var animator = figure.animator!;
        animator.runtimeAnimatorController = AnimatorController.Load(PetController);
        parts.figure = figure;

        var driverObject = new GameObject("TutorialPetAnimations");
        // Switched off before the component is added and on again after wiring, so the driver
        // wakes with its references already in place.
        driverObject.SetActive(false);
        var driver = driverObject.AddComponent<TutorialPetAnimations>();
        driver.tutorial = parts.tutorial;
        driver.levelOneAnim = animator;
        driver.bodyColl = figure.colliders?.bodyColl;
        driver.heartStreamEffect = figure.effects?.heartStreamEffect;
        driverObject.SetActive(true);
        parts.petAnimations = driver;

        var t = parts.tutorial;
        t.tutorialPetAnimations = driver;
        t.unicorn = unicorn.transform;
        t.unicornSkin = figure.GetComponent<PetSkinAdapter>();
        t.heartStreamEffect = figure.effects?.heartStreamEffect;
        // The pet's greeting as it steps out of the rainbow.
        var voice = unicorn.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        // A missing sound leaves the clip null instead of failing the build. With playOnAwake off,
        // switching the unicorn on does not start the greeting; something has to play it.
        voice.clip = Resources.Load<Lumaroo.Shell.SoundSO>(ShellObjects.SoundDataFolder + "/45-party")?.GetClip();
        t.audioSource = voice;
        unicorn.SetActive(false);
    }

    // ---- the gift box and the rainbow ----

    static void Intro(TutorialSceneParts parts)
    {
        var living = parts.living.root.transform;
        var stage = Empty(living, "Intro", Vector3.Zero);
        stage.AddComponent<LiveInBackdrop>();

        // The rainbow arches over the place the pet will stand, the gift before it; the rainbow's
        // animation (on the stage that holds both) brings the rainbow in and, once the gift is
        // opened, flares it and takes both away as the pet steps out.
        var gift = Empty(stage.transform, "Gift", Vector3.Zero);
        // The names "Rainbow" and "GiftBox" are the paths used by the clips in RainbowController,
        // relative to the gift object that carries the Animator. Rename or reparent either one and
        // its curves no longer find it.
        var rainbow = Empty(gift.transform, "Rainbow", new Vector3(0f, 0.05f, -0.2f));
        Picture(rainbow.transform, "Arc", "art/tutorial/rainbow", new Vector3(0f, 0.8f, 0f), 2.7f, 400, order: 1);
        // The controller's Rest clip has no curves, so this zero scale is what keeps the rainbow
        // invisible until "rainbowShow" plays.
        rainbow.transform.localScale = Vector3.Zero;
        var rainbowArea = gift.AddComponent<BoxCollider2D>();
        rainbowArea.offset = new Vector2(0f, 0.85f);
        rainbowArea.size = new Vector2(2.7f, 1.5f);
        var rainbowTrigger = gift.AddComponent<RainbowTrigger>();
        rainbowTrigger.tutorial = parts.tutorial;
        rainbowTrigger.coll = rainbowArea;
        var appear = gift.AddComponent<Animator>();
        // The Animator shares its object with RainbowTrigger because an animation event calls
        // methods on components of the animated object itself; the click clip relies on that to
        // reach UnicornApear.
        appear.runtimeAnimatorController = RainbowController();
        rainbowTrigger.anim = appear;
        parts.tutorial.rainbowTrigger = rainbowTrigger;
        parts.tutorial.unicornApearAnim = appear;

        // Sparkles round the pet as it arrives.
        var sparkles = Empty(stage.transform, "RainbowEffect", new Vector3(0f, 0.8f, -0.9f));
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.texture = SvgArt.LoadTexture("art/fx/sparkle", 96, 96);
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.6f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 0.8f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.1f, 0.24f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFF3B8"), Color.Hex("#FFC2E0"));
        // With lifetimes from 0.8 to 1.6 seconds, 1.2 on average, 26 a second keeps about 31
        // sparkles in the air.
        ps.emission.rateOverTime = 26f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.9f;
        Fade(ps);
        ps.sortingOrder = 8;
        sparkles.SetActive(false);
        parts.tutorial.rainbowEffect = sparkles;

        // Confetti over the whole room, once the pet is there.
        var confetti = Empty(stage.transform, "Confetti", new Vector3(0f, 4.6f, -1.5f));
        // The variable ps is reused for each particle system in this method, so a setting applies
        // to the system assigned last; keep each block together when moving code.
        ps = confetti.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 3f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(2.2f, 3.2f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.4f, 1.4f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.16f);
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(0f, 360f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FF8FAB"), Color.Hex("#8EC9F5"));
        ps.main.gravityModifier = 0.06f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, the burst is the only source: 70 pieces start at time 0, and the
        // longest-lived is gone 3.2 seconds later.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 70) });
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(4.5f, 0.4f, 0.5f);
        ps.sortingOrder = 9;
        confetti.SetActive(false);
        parts.tutorial.confetyEffect = confetti;

        // The gift: it drops in, wobbles, and a tap opens it.
        var box = Empty(gift.transform, "GiftBox", BoxAt);
        var shadow = Picture(box.transform, "BoxShadow", "art/ui/halo", new Vector3(0f, 0.02f, 0.05f), 1.5f, 200, order: 0);
        shadow.color = Color.Hex("#7A5FA8").WithAlpha(0.35f);
        shadow.transform.localScale = new Vector3(1f, 0.3f, 1f);
        // Only Body is lifted and dropped by the box's clips. The shadow, the tap area and the
        // glitter belong to the outer box, so they stay at the landing place while the picture
        // falls.
        var body = Empty(box.transform, "Body", Vector3.Zero);
        Picture(body.transform, "Box", "art/tutorial/gift-box", new Vector3(0f, 0.62f, 0f), 1.3f, 240, order: 2);
        var boxArea = box.AddComponent<BoxCollider2D>();
        boxArea.offset = new Vector2(0f, 0.62f);
        boxArea.size = new Vector2(1.35f, 1.35f);
        var glitter = Empty(box.transform, "BoxParticals", new Vector3(0f, 0.9f, -0.1f));
        ps = glitter.AddComponent<ParticleSystem>();
        ps.texture = SvgArt.LoadTexture("art/fx/sparkle", 96, 96);
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 1.3f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.1f, 0.4f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.16f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFF3B8"), Color.white);
        ps.emission.rateOverTime = 8f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.7f;
        Fade(ps);
        ps.sortingOrder = 8;
        // The glitter turns red as it passes into the ribbon's bow and green as it leaves it, a
        // little festive touch made by the effect's own trigger volume.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.trigger.enabled = true;
        var bow = Empty(box.transform, "Bow", new Vector3(0f, 1.15f, -0.1f)).AddComponent<SphereCollider>();
        // The bow's centre is 0.25 above the glitter's, and 0.25 + 0.22 = 0.47 is less than the
        // emitter's radius of 0.7, so the bow lies wholly inside the cloud.
        bow.radius = 0.22f;
        bow.isTrigger = true;
        ps.trigger.SetCollider(0, bow);
        glitter.AddComponent<TriggerScript>();

        var trigger = box.AddComponent<BoxTrigger>();
        trigger.tutorial = parts.tutorial;
        trigger.coll = boxArea;
        trigger.boxShadow = shadow.gameObject;
        trigger.boxParticals = glitter;
        var drop = box.AddComponent<Animator>();
        drop.runtimeAnimatorController = BoxController();
        trigger.boxAnim = drop;
        // Must be on the same object as the box's Animator, because the fall's event calls DropBox
        // here. Begin skips the references left null, and TutorialScene fills in the backdrop
        // afterwards.
        var intro = box.AddComponent<TutorialIntro>();
        intro.tutorial = parts.tutorial;
        intro.boxAnim = drop;
        intro.livingroom = parts.living.root;
        parts.intro = intro;
    }

    /// <summary>
    /// Multiplies a particle's start colour by white, which leaves the hue alone, and shapes only
    /// its opacity: up during the first 20% of its life, full until 70%, then out. A particle
    /// living 1 second is fully visible from 0.2 to 0.7 seconds.
    /// </summary>
    static void Fade(ParticleSystem ps)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) });
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient(g);
    }

    /// <summary>Hidden; "rainbowShow" grows it in and it glows; "click" flares it and it goes, letting the pet out.</summary>
    static AnimatorController RainbowController()
    {
        // Overshoots to 1.08 and settles at 1, where the glow loop begins, so the two join without
        // a jump. The z curve is needed because the object starts with zero scale on all three
        // axes.
        var show = Clip("RainbowShow", false,
            ("Rainbow", typeof(Transform), "localScale.x", Curve(0f, 0f, 0.6f, 1.08f, 0.9f, 1f)),
            ("Rainbow", typeof(Transform), "localScale.y", Curve(0f, 0f, 0.6f, 1.08f, 0.9f, 1f)),
            ("Rainbow", typeof(Transform), "localScale.z", Curve(0f, 1f, 0.9f, 1f)));
        var glow = Clip("RainbowGlow", true,
            ("Rainbow", typeof(Transform), "localScale.x", Curve(0f, 1f, 0.8f, 1.04f, 1.6f, 1f)),
            ("Rainbow", typeof(Transform), "localScale.y", Curve(0f, 1f, 0.8f, 1.04f, 1.6f, 1f)),
            ("Rainbow", typeof(Transform), "localScale.z", Curve(0f, 1f, 1.6f, 1f)));
        // Scales the whole GiftBox, while the box's own controller scales Body inside it, so the
        // two Animators never write to the same transform. The box is gone at 0.6 seconds and the
        // rainbow at 0.9, which is when the event lets the pet out.
        var click = Clip("RainbowClick", false,
            ("Rainbow", typeof(Transform), "localScale.x", Curve(0f, 1f, 0.25f, 1.2f, 0.9f, 0f)),
            ("Rainbow", typeof(Transform), "localScale.y", Curve(0f, 1f, 0.25f, 1.2f, 0.9f, 0f)),
            ("Rainbow", typeof(Transform), "localScale.z", Curve(0f, 1f, 0.9f, 1f)),
            ("GiftBox", typeof(Transform), "localScale.x", Curve(0f, 1f, 0.2f, 1.15f, 0.6f, 0f)),
            ("GiftBox", typeof(Transform), "localScale.y", Curve(0f, 1f, 0.2f, 1.15f, 0.6f, 0f)),
            ("GiftBox", typeof(Transform), "localScale.z", Curve(0f, 1f, 0.6f, 1f)));
        click.AddEvent(new AnimationEvent(0.9f, nameof(RainbowTrigger.UnicornApear)));
        var controller = Triggered("Rainbow", new[] { ("rainbowShow", show), ("click", click) });
        var layer = controller.layers[0];
        var glowing = layer.AddState("Glow", glow);
        // Triggered names each state after its trigger, which is why this lookup succeeds. Glow
        // has no trigger of its own and is reached only when the show clip has played to its end.
        Then(layer.FindState("rainbowShow")!, glowing);
        return controller;
    }

    /// <summary>Waiting above the room; "drop" lets it fall and bounce, it lands (calling the tour) and wobbles.</summary>
    static AnimatorController BoxController()
    {
        // Body first touches the floor at 0.55 seconds, bounces to 0.35 and then 0.08, and rests
        // at 1.04. The shadow widens as the box nears the floor and narrows a little on the first
        // bounce.
        var fall = Clip("BoxDrop", false,
            ("Body", typeof(Transform), "localPosition.y", Curve(0f, 6f, 0.55f, 0f, 0.72f, 0.35f, 0.88f, 0f, 0.96f, 0.08f, 1.04f, 0f)),
            ("Body", typeof(Transform), "localScale.y", Curve(0f, 1.1f, 0.55f, 0.8f, 0.7f, 1.08f, 0.88f, 0.92f, 1.04f, 1f)),
            ("BoxShadow", typeof(Transform), "localScale.x", Curve(0f, 0.2f, 0.55f, 1f, 0.72f, 0.85f, 0.88f, 1f, 1.04f, 1f)));
        // Fires when the box comes to rest, not at first contact, so the thump and the tour's next
        // step wait for both bounces.
        fall.AddEvent(new AnimationEvent(1.04f, nameof(TutorialIntro.DropBox)));
        // Body is built at floor level, so this held height of 6 is what keeps the box up until it
        // drops.
        var hidden = Clip("BoxWaiting", true, ("Body", typeof(Transform), "localPosition.y", Curve(0f, 6f, 1f, 6f)));
        var wobble = Clip("BoxWobble", true,
            ("Body", typeof(Transform), "localEulerAngles.z", Curve(0f, 0f, 0.15f, 6f, 0.3f, -6f, 0.45f, 3f, 0.6f, 0f, 1.8f, 0f)),
            ("Body", typeof(Transform), "localScale.y", Curve(0f, 1f, 0.6f, 1f, 0.75f, 0.94f, 0.9f, 1.04f, 1.05f, 1f, 1.8f, 1f)));
        // Wired by hand instead of through Triggered, whose transitions start from any state: here
        // "drop" acts only while the box is waiting, so setting it again cannot replay the fall.
        var controller = new AnimatorController { name = "GiftBox" };
        controller.AddParameter("drop", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base Layer");
        var waiting = layer.AddState("Waiting", hidden);
        var falling = layer.AddState("Drop", fall);
        var wobbling = layer.AddState("Wobble", wobble);
        waiting.AddTransition(falling).AddCondition(AnimatorConditionMode.If, 0f, "drop");
        // Index 0 is the transition added just above, the only one this state has. Zero duration
        // starts the fall at once, without blending it with the held pose.
        waiting.transitions[0].duration = 0f;
        Then(falling, wobbling);
        return controller;
    }

    // ---- the kitchen's dish ----

    static void Dish(TutorialSceneParts parts)
    {
        var kitchen = parts.kitchen.root.transform;
        var table = KitchenRoomBuilder.Table(kitchen, parts.camera);
        table.gameObject.AddComponent<LiveInBackdrop>();
        var plate = new GameObject("Plate");
        plate.transform.SetParent(table, false);
        plate.transform.localPosition = new Vector3(1.9f, -2.44f, 0f);
        var dishArt = plate.AddComponent<SpriteRenderer>();
        // The last argument is pixels per unit: 240 / 1.65 makes the 240-pixel plate 1.65 units
        // wide. The count bubble is sized the same way, 120 / 0.5 giving half a unit.
        dishArt.sprite = SvgArt.LoadSprite("art/food/plate", 240, 240, 240 / 1.65f);
        dishArt.sortingOrder = 20;

        var food = new GameObject("Food");
        food.transform.SetParent(plate.transform, false);
        food.transform.localPosition = new Vector3(0f, 0.55f, -0.05f);
        var icon = food.AddComponent<SpriteRenderer>();
        icon.sortingOrder = 24;
        var area = food.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1.3f, 1.3f);

        var count = new GameObject("Count");
        count.transform.SetParent(plate.transform, false);
        count.transform.localPosition = new Vector3(0.55f, 0.12f, -0.07f);
        var bubble = count.AddComponent<SpriteRenderer>();
        bubble.sprite = SvgArt.LoadSprite("art/food/count-bubble", 120, 120, 120 / 0.5f);
        bubble.sortingOrder = 26;
        var number = new GameObject("CountText").AddComponent<WorldText>();
        number.transform.SetParent(count.transform, false);
        number.transform.localPosition = new Vector3(0f, 0.02f, -0.01f);
        number.characterSize = 0.28f;
        number.fontSize = 96f;
        number.fontStyle = FontStyle.Bold;
        number.color = Color.white;
        number.sortingOrder = 27;

        // Uses the figure and the driver stored by Pet, and would receive nulls if Dish ran
        // earlier. The icon renderer is handed over without a sprite.
        var dish = food.AddComponent<TutorialFoodOnPlate>();
        dish.tutorial = parts.tutorial;
        dish.tutorialPetAnimations = parts.petAnimations;
        dish.unicornMauth = parts.figure.mouth;
        dish.iconSR = icon;
        dish.countTxt = number;
        dish.coll = area;
        dish.tableSpace = table;
        dish.foodItem = Resources.Load<FoodItemSO>("data/Foods/cake");
        dish.count = 1;
        // The mouth transform sits on the lips; the point food is eaten at is just above them.
        dish.mouthOffset = 0.15f;

        // The food's place in the table's space, without its small depth offset: -2.44 + 0.55 =
        // -1.89 in height. The mouth is estimated from the kitchen's anchor, because the pet has
        // not been placed there yet and its real mouth is elsewhere.
        var from = parts.OnCanvas(table.TransformPoint(plate.transform.localPosition + new Vector3(0f, 0.55f, 0f)));
        var mouth = parts.OnCanvas(parts.kitchen.unicornParent.position + new Vector3(0f, 1.05f, -0.3f));
        // Two points describe a drag from plate to mouth, while the hints in Lamp pass null for a
        // poke in one place. All are computed once, so moving the camera or the furniture later
        // does not update them.
        parts.roomHints["shakeFood"] = (from, mouth);
    }

    // ---- the bedroom's lamp ----

    static void Lamp(TutorialSceneParts parts)
    {
        var r = parts.bedroom.root.transform;
        var t = parts.tutorial;
        // The tap area, the dim shade and the screen point are all offsets from LampAt, so they
        // move together, but LampAt itself must be kept equal to where the furniture puts the
        // lamp.
        t.lightColl = HomeRooms.TapArea(r, "LampTapArea", LampAt + new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 1.0f, 0.7f));
        var dark = Empty(r, "LampDark", LampAt);
        Solid(dark.transform, PrimitiveType.Cone, "DimShade", new Vector3(0f, 0.65f, 0f), new Vector3(0.54f, 0.43f, 0.54f), Paint("#7B6AA6", 0.15f));
        dark.SetActive(false);
        t.lightOffBtn = dark;
        t.blackWall = BedroomBuilder.NightLook(parts.home, parts.bedroom);
        // OnCanvas scales the camera's 0 to 1 view to 1080 by 1920, so a lamp in the middle of the
        // view would give (540, 960). The same point serves the switch and the hand's hint.
        parts.lampOnScreen = parts.OnCanvas(r.TransformPoint(LampAt + new Vector3(0f, 0.62f, 0f)));
        parts.roomHints["shakeLight"] = (parts.lampOnScreen, null);
        parts.roomHints["shakeUnicorn"] = (parts.OnCanvas(parts.living.unicornParent.position + new Vector3(0.1f, 0.9f, 0f)), null);
        parts.roomHints["shakeBath"] = (parts.OnCanvas(parts.toilet.root.transform.TransformPoint(new Vector3(1.2f, 0.75f, 0.9f))), null);
    }
}
