using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// The toothbrush's cup belongs to the brush's furniture (its variants colour both) but stays on the
/// counter while the brush is lifted out: each frame, after the brush has moved, every piece named
/// "Cup" under this object is put back where it stood when first seen, with the brush at rest.
/// </summary>
public sealed class CupStaysPut : Behaviour
{
    readonly List<(Transform Cup, Vector3 Position, Quaternion Rotation)> cups = new();

    protected override void LateUpdate()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var cup = transform.GetChild(i).Find("Cup");
            if (cup == null) continue;
            int k = 0;
            while (k < cups.Count && !ReferenceEquals(cups[k].Cup, cup)) k++;
            if (k == cups.Count) cups.Add((cup, cup.position, cup.rotation));
            else cup.SetPositionAndRotation(cups[k].Position, cups[k].Rotation);
        }
    }
}
