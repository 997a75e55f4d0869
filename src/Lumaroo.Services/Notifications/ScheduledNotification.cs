namespace Lumaroo.Services;

/// <summary>A notification waiting for its local fire time (with the offset it was scheduled in) under its id.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Text, DateTimeOffset FireTime);
