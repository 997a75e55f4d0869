namespace Lumaroo.Minigames.Ballpop;

/// <summary>The burst effects, each the key of one effect pool.</summary>
public enum VisualEffectType
{
    StarBomb = 0, Lightning = 1, Coin = 2, StarYellow = 3, StarRed = 4, StarPurple = 5, StarGreen = 6, StarBlue = 7, Sparkle = 8,
}
