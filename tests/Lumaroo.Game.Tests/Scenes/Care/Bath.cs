using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>
/// The real house opened in the bathroom at a fixed step of 0.125 s, some hours after the last
/// shower, with a scripted games service; and the player's hand: the washcloth rubbed over the
/// pet, the watering can held over its patches.
/// </summary>
public sealed class Bath : IDisposable
{
    public readonly HomeSceneFixture House;
    public readonly ScriptedGamesService Games = new();
    public const float Step = 0.125f;

    public Bath(double hoursSinceShower, Action<PlayerDataManager>? before = null)
    {
        House = new HomeSceneFixture(d =>
        {
            d.CurrentLocation = RoomType.Toilet;
            d.ShowerCurrent = 20f;
            d.LastShowerTimeBinary = GameClock.Current.ToBinary(GameClock.Now.AddHours(-hoursSinceShower));
            before?.Invoke(d);
        }, services: g => g.Host.Services.Set<IGamesService>(Games));
        House.Game.FrameTime = Step;
        House.Switcher.SwitchRoom(nameof(RoomType.Bathroom));
        House.Game.Frames(2);
    }

    public ShowerRoomController Shower => EngineObject.FindObjectOfType<ShowerRoomController>()!;
    public PlayerDataManager Data => House.Data;
    public int Shown => Shower.bubbleChankPool.Count(p => p.gameObject.activeSelf);

    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point where the camera sees <paramref name="world"/> on the plane of depth <paramref name="depth"/>.</summary>
    static Vector2 ScreenAtDepth(Vector3 world, float depth)
    {
        var cam = Camera.main!.transform.position;
        float k = (depth - cam.Z) / (world.Z - cam.Z);
        return Screen(cam + (world - cam) * k);
    }

    /// <summary>
    /// Points of the pet's soap body as the camera sees it, a fifth of a unit apart, so each makes a
    /// patch of its own; the middle of the body first.
    /// </summary>
    public List<Vector2> BodyPoints()
    {
        var mask = LayerMask.GetMask("BubbleParent");
        var cam = Camera.main!;
        var centre = Screen(PetCentre());
        var hits = new List<(Vector2 Point, Vector3 At)>();
        for (int y = -14; y <= 14; y++)
            for (int x = -10; x <= 10; x++)
            {
                var p = centre + new Vector2(x, y) * 24f;
                if (Physics.Raycast(cam.ScreenPointToRay(new Vector3(p, 0f)), out var hit, 30f, mask)) hits.Add((p, hit.point));
            }
        var chosen = new List<(Vector2 Point, Vector3 At)>();
        foreach (var h in hits.OrderBy(h => Vector2.Distance(h.Point, centre)))
            if (chosen.All(c => Vector3.Distance(c.At, h.At) > 0.2f)) chosen.Add(h);
        return chosen.Select(c => c.Point).ToList();
    }

    static Vector3 PetCentre()
    {
        var body = GameObject.Find("SoapBody")!;
        foreach (var capsule in EngineObject.FindObjectsOfType<CapsuleCollider>())
            if (capsule.gameObject.layer == BubblePatches.BubbleParentLayer && capsule.gameObject.activeInHierarchy) return capsule.bounds.center;
        return body.transform.position;
    }

    /// <summary>Picks up the washcloth (its first frame rubs the air beside the pet).</summary>
    public void TakeCloth()
    {
        House.Input.Press(Screen(Shower.washclothColl!.transform.position));
        House.Game.Frames(1);
    }

    /// <summary>Rubs each point for <paramref name="framesEach"/> frames with the cloth held.</summary>
    public void RubAt(IEnumerable<Vector2> points, int framesEach = 1)
    {
        foreach (var p in points)
            for (int i = 0; i < framesEach; i++)
            {
                House.Input.MoveTo(p);
                House.Game.Frames(1);
            }
    }

    public void Release()
    {
        House.Input.Release();
        House.Game.Frames(1);
    }

    /// <summary>Holds the watering can over every patch in turn until none is left or the time runs out.</summary>
    public void RinseAll(float maxSeconds = 20f)
    {
        var can = Shower.watercanMovement!;
        House.Input.MoveTo(Screen(can.transform.position));
        House.Game.Frames(1);
        House.Input.Press(Screen(can.transform.position));
        House.Game.Frames(1);
        var water = can.waterPartical!.transform;
        float depth = can.transform.position.Z;
        int frames = (int)(maxSeconds / Step);
        for (int i = 0; i < frames && Shown > 0; i++)
        {
            var target = Shower.bubbleChankPool.First(p => p.gameObject.activeSelf).transform.position;
            // The rose hangs to the left of and above the finger: put the finger where the rose pours onto the patch.
            var offset = can.transform.position - water.position;
            var at = new Vector3(target.X + offset.X, target.Y + 0.3f, depth);
            House.Input.MoveTo(ScreenAtDepth(at, depth));
            House.Game.Frames(1);
        }
        Release();
    }

    public void Dispose() => House.Dispose();
}
