using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Scenes;

/// <summary>
/// The parts of one built size model of the pet that the rest of the house reaches: its state machine,
/// effects, touch targets, materials, the renderers the body-slot items change and the mounts they hang
/// their models on.
/// </summary>
public sealed class PetFigure : Component
{
    public PetSizeType size;
    public Animator? animator;
    public PetEffectsFasad? effects;
    public PetColliders? colliders;

    public Material? skinMaterial;
    /// <summary>The body's own copy of the skin, which alone carries the clothes.</summary>
    public Material? bodyMaterial;
    public Material? eyeMaterial;
    public Material? hornMaterial;
    public Material? hairMaterial;

    /// <summary>Every renderer of the coat: the skin material's, and the body with its own copy.</summary>
    public MeshRenderer[] skinRenderers = Array.Empty<MeshRenderer>();
    /// <summary>The body, which carries the clothes picture ("_MainTex2").</summary>
    public MeshRenderer? bodyRenderer;
    public MeshRenderer[] eyeRenderers = Array.Empty<MeshRenderer>();
    public MeshRenderer? hornRenderer;
    /// <summary>The pet's own hair in its normal form and in the short form worn under a hat.</summary>
    public MeshRenderer? normalHair;
    public MeshRenderer? cutHair;
    public MeshRenderer[] tailRenderers = Array.Empty<MeshRenderer>();

    public Transform? hairParent;
    public Transform? hornParent;
    public Transform? hatParent;
    public Transform? glassParent;
    public Transform? clothesParent;
    public Transform? leftFootParent;
    public Transform? rightFootParent;
    /// <summary>Where the bathroom puts its soap bubbles.</summary>
    public Transform? bubbleParent;
    /// <summary>The mouth, where food goes.</summary>
    public Transform? mouth;
}
