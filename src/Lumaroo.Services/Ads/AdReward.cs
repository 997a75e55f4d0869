namespace Lumaroo.Services;

/// <summary>The reward a rewarded advert grants, as its unit is set up at the network.</summary>
public readonly record struct AdReward(string Type, double Amount);
