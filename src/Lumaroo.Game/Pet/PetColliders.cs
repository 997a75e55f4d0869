namespace Lumaroo.Pet;

/// <summary>
/// The touch targets of one size model of the pet, on the layer "Player": its body for petting and
/// its two front feet for kicks. They move with the model's animation, so each model has its own.
/// </summary>
public class PetColliders : Component
{
    public CapsuleCollider? bodyColl;
    public SphereCollider? leftLegColl;
    public SphereCollider? rightLegColl;
}
