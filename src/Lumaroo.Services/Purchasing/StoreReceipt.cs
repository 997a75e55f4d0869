namespace Lumaroo.Services;

/// <summary>One paid purchase of the simulated store: pending from the moment it is confirmed until the game has granted it, then consumed.</summary>
public sealed record StoreReceipt(string Transaction, string ProductId, string State, string Time)
{
    public const string PendingState = "pending";
    public const string ConsumedState = "consumed";
    public bool IsPending => State == PendingState;
}
