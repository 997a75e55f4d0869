namespace Lumaroo.Engine;

/// <summary>Base of the user-interface components: they live on objects with a <see cref="RectTransform"/>, which adding one gives the object.</summary>
public abstract class UIBehaviour : Behaviour
{
    public RectTransform rectTransform => (transform as RectTransform)!;
}
