namespace Lumaroo.Services;

/// <summary>A channel notifications are posted on; importance on the phone's scale (3 is the default).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
