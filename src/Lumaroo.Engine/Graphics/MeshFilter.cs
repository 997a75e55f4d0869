namespace Lumaroo.Engine;

/// <summary>Holds the mesh that the object's mesh renderer draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? meshValue;
    bool ownCopy;

    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? sharedMesh
    {
        get => meshValue;
        set { meshValue = value; ownCopy = false; }
    }

    /// <summary>This filter's own mesh: the shared one is copied on first use, so changes stay here.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshValue is null) return null;
            if (!ownCopy)
            {
                var m = new Mesh { name = meshValue.name + " (Instance)" };
                m.vertices = meshValue.vertices;
                m.normals = meshValue.normals;
                m.uv = meshValue.uv;
                m.colors = meshValue.colors;
                m.triangles = meshValue.triangles;
                meshValue = m;
                ownCopy = true;
            }
            return meshValue;
        }
        set { meshValue = value; ownCopy = true; }
    }
}
