/*
 * Tells apart the potion stacks that PlayerPotionParam counts in the stock.
 */
namespace Lumaroo.Core;

public enum PotionType
{
    Energy = 0,
    Hungry = 1,
    AllStat = 2,
}
