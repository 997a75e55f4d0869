namespace Lumaroo.Engine;

/// <summary>
/// The drawing settings of the particle system on the same object, as a component of their own
/// (code that asks for the particles' renderer finds this): render mode, length scale, sorting and texture.
/// </summary>
public sealed class ParticleSystemRenderer : Component
{
    ParticleSystem? System => GetComponent<ParticleSystem>();

    public ParticleSystemRenderMode renderMode
    {
        get => System?.renderMode ?? ParticleSystemRenderMode.Billboard;
        set { if (System is { } s) s.renderMode = value; }
    }

    /// <summary>How many times its size a stretched particle is long.</summary>
    public float lengthScale
    {
        get => System?.lengthScale ?? 2f;
        set { if (System is { } s) s.lengthScale = value; }
    }

    public int sortingOrder
    {
        get => System?.sortingOrder ?? 0;
        set { if (System is { } s) s.sortingOrder = value; }
    }

    public string sortingLayerName
    {
        get => System?.sortingLayerName ?? "Default";
        set { if (System is { } s) s.sortingLayerName = value; }
    }

    public Texture? texture
    {
        get => System?.texture;
        set { if (System is { } s) s.texture = value; }
    }

    public bool enabled
    {
        get => System?.enabled ?? false;
        set { if (System is { } s) s.enabled = value; }
    }
}
