/*
 * Adds a factory to GameObject that names each new object after its primitive type and gives them
 * all one material, held in a static field.
 */
namespace Lumaroo.Engine;

/// <summary>Scene objects made of one primitive solid: its mesh, a soft-lit renderer and a matching collider.</summary>
public static class PrimitiveObjects
{
    extension(GameObject)
    {
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Shared(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = DefaultMaterial;
            switch (type)
            {
                case PrimitiveType.Sphere: go.AddComponent<SphereCollider>(); break;
                case PrimitiveType.Capsule: go.AddComponent<CapsuleCollider>(); break;
                case PrimitiveType.Cube: go.AddComponent<BoxCollider>(); break;
                // A type with no case above gets a mesh collider, including any value later added
                // to the enum.
                default: go.AddComponent<MeshCollider>(); break;
            }
            return go;
        }
    }

    static Material? defaultMaterial;
    /// <summary>
    /// Created on first use, then the same instance is returned, so changing its colour recolours
    /// every object still using it.
    /// </summary>
    internal static Material DefaultMaterial => defaultMaterial ??= new Material { name = "Default-Material" };
}
