using System.Numerics;

namespace Lumaroo.Engine;

// The trigger module: volumes (3D or 2D colliders) that the particles are tested against after each
// step. Particles that entered or left one are reported to the object's behaviours through
// "OnParticleTrigger", which may read them, change them and write them back.
public sealed partial class ParticleSystem
{
    public sealed class TriggerModule
    {
        /// <summary>At most this many volumes: each particle keeps one bit per volume.</summary>
        public const int MaxColliders = 64;

        public bool enabled;
        internal readonly List<Component> colliders = new();

        public int colliderCount => colliders.Count;

        public Component? GetCollider(int index) => index >= 0 && index < colliders.Count ? colliders[index] : null;

        /// <summary>Puts a volume (a <see cref="Collider"/> or a <see cref="Collider2D"/>) in place <paramref name="index"/>.</summary>
        public void SetCollider(int index, Component collider)
        {
            if (index < 0 || index >= MaxColliders) throw new ArgumentOutOfRangeException(nameof(index), $"A particle trigger takes at most {MaxColliders} volumes.");
            if (collider is not (Collider or Collider2D)) throw new ArgumentException("A particle trigger's volume is a 3D or a 2D collider.", nameof(collider));
            while (colliders.Count <= index) colliders.Add(null!);
            colliders[index] = collider;
        }

        public void AddCollider(Component collider) => SetCollider(colliders.Count, collider);

        public void RemoveCollider(int index)
        {
            if (index >= 0 && index < colliders.Count) colliders.RemoveAt(index);
        }
    }

    public TriggerModule trigger = new();

    // Indices into the particle array of the last step's movers; kept between steps so no step allocates.
    readonly List<int> enteredIndices = new();
    readonly List<int> exitedIndices = new();
    readonly List<int> queryIndices = new();

    void TestTriggers()
    {
        enteredIndices.Clear();
        exitedIndices.Clear();
        var volumes = trigger.colliders;
        var m = transform.localToWorldMatrix;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var at = local ? Vector3.Transform(p.position, m) : p.position;
            ulong mask = 0;
            for (int v = 0; v < volumes.Count; v++)
                if (Contains(volumes[v], at)) mask |= 1UL << v;
            ulong before = p.insideTriggers;
            if ((mask & ~before) != 0) enteredIndices.Add(i);
            if ((before & ~mask) != 0) exitedIndices.Add(i);
            p.insideTriggers = mask;
        }
        if (enteredIndices.Count > 0 || exitedIndices.Count > 0)
            MessageSender.Send(gameObject, "OnParticleTrigger", null, SendMessageOptions.DontRequireReceiver, false);
    }

    /// <summary>Whether a world point lies in a live volume; a switched-off collider holds nothing.</summary>
    static bool Contains(Component? volume, Vector3 world)
    {
        switch (volume)
        {
            case Collider2D c2 when c2 && c2.enabled && c2.gameObject.activeInHierarchy:
                return c2.OverlapPoint(new Vector2(world.X, world.Y));
            case SphereCollider s when s && s.enabled && s.gameObject.activeInHierarchy:
            {
                var b = s.bounds;
                float r = b.extents.X;
                return Vector3.DistanceSquared(world, b.center) <= r * r;
            }
            case BoxCollider box when box && box.enabled && box.gameObject.activeInHierarchy:
            {
                var q = box.transform.InverseTransformPoint(world) - box.center;
                var h = box.size * 0.5f;
                return MathF.Abs(q.X) <= h.X && MathF.Abs(q.Y) <= h.Y && MathF.Abs(q.Z) <= h.Z;
            }
            case CapsuleCollider cap when cap && cap.enabled && cap.gameObject.activeInHierarchy:
            {
                var q = cap.transform.InverseTransformPoint(world) - cap.center;
                float half = MathF.Max(0f, cap.height * 0.5f - cap.radius);
                var axis = cap.direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
                float along = Math.Clamp(Vector3.Dot(q, axis), -half, half);
                return Vector3.DistanceSquared(q, axis * along) <= cap.radius * cap.radius;
            }
            case Collider c when c && c.enabled && c.gameObject.activeInHierarchy:
                return c.bounds.Contains(world);
            default:
                return false;
        }
    }

    List<int> Indices(ParticleSystemTriggerEventType type)
    {
        switch (type)
        {
            case ParticleSystemTriggerEventType.Enter: return enteredIndices;
            case ParticleSystemTriggerEventType.Exit: return exitedIndices;
        }
        queryIndices.Clear();
        bool inside = type == ParticleSystemTriggerEventType.Inside;
        for (int i = 0; i < count; i++)
            if (particles[i].insideTriggers != 0 == inside) queryIndices.Add(i);
        return queryIndices;
    }

    /// <summary>Copies the particles of one kind into <paramref name="output"/> (cleared first) and returns how many there are.</summary>
    public int GetTriggerParticles(ParticleSystemTriggerEventType type, List<Particle> output)
    {
        output.Clear();
        var list = Indices(type);
        for (int i = 0; i < list.Count; i++)
            if (list[i] < count) output.Add(particles[list[i]]);
        return output.Count;
    }

    /// <summary>Writes back particles read with <see cref="GetTriggerParticles"/> of the same kind, in the same order.</summary>
    public void SetTriggerParticles(ParticleSystemTriggerEventType type, List<Particle> input)
    {
        var list = type is ParticleSystemTriggerEventType.Enter or ParticleSystemTriggerEventType.Exit ? Indices(type) : queryIndices;
        int n = Math.Min(list.Count, input.Count);
        for (int i = 0; i < n; i++)
            if (list[i] < count) particles[list[i]] = input[i];
    }
}
