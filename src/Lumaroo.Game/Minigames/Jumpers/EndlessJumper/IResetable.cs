namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A level object that a continue puts back as it was: a broken or used platform comes back.</summary>
public interface IResetable
{
    void AddToList();
    void RemoveFromList();
    void ResetObject();
}
