namespace Lumaroo.Services;

/// <summary>
/// The words of the simulated store's confirm dialog. The store has no language of its own: the game
/// hands it these in the player's language (<see cref="SimulatedStore.Texts"/>); without the game they are English.
/// </summary>
public sealed record StoreStageTexts
{
    public static readonly StoreStageTexts English = new();

    public string TestPurchase { get; init; } = "TEST PURCHASE";
    public string Note { get; init; } = "No money is taken: this is the game's own stand-in for a store.";
    public string Buy { get; init; } = "Buy";
    public string Cancel { get; init; } = "Cancel";
}
