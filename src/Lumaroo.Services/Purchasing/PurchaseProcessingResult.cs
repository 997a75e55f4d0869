namespace Lumaroo.Services;

/// <summary>The game's answer to a completed purchase: granted (the store may consume it) or not yet (it stays pending).</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
