namespace Lumaroo.Rooms;

/// <summary>The level-up panel as the birthday show uses it: it shows the birthday of a level, open, with its bonus buttons.</summary>
public interface IBirthdayRewardPanel
{
    /// <summary>Shows the birthday reward of <paramref name="level"/>; false when there is none.</summary>
    bool TryShowBirthdayReward(int level);
}
