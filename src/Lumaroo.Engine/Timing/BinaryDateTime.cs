namespace Lumaroo.Engine;

/// <summary>
/// The 64-bit date form the save file uses: for a local time, bit 63 set and the UTC tick count in
/// bits 0 to 61; for a UTC time, bit 62 set; otherwise the plain tick count. Local times are read and
/// written against the given zone (the clock's), never the machine's, so tests can fix the zone.
/// </summary>
public static class BinaryDateTime
{
    const ulong LocalMask = 0x8000000000000000;
    const ulong UtcMask = 0x4000000000000000;
    const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    const long TicksCeiling = 0x4000000000000000;

    public static long ToBinary(DateTime value, TimeZoneInfo zone)
    {
        switch (value.Kind)
        {
            case DateTimeKind.Local:
                {
                    var unspecified = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
                    long offset = zone.IsInvalidTime(unspecified) ? zone.BaseUtcOffset.Ticks : zone.GetUtcOffset(unspecified).Ticks;
                    long stored = value.Ticks - offset;
                    if (stored < 0) stored = TicksCeiling + stored;
                    return stored | unchecked((long)LocalMask);
                }
            case DateTimeKind.Utc:
                return value.Ticks | (long)UtcMask;
            default:
                return value.Ticks;
        }
    }

    public static DateTime FromBinary(long data, TimeZoneInfo zone)
    {
        if ((data & unchecked((long)LocalMask)) != 0)
        {
            long ticks = data & TicksMask;
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            long offset;
            if (ticks < DateTime.MinValue.Ticks) offset = zone.GetUtcOffset(DateTime.MinValue).Ticks;
            else if (ticks > DateTime.MaxValue.Ticks) offset = zone.GetUtcOffset(DateTime.MaxValue).Ticks;
            else offset = zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc)).Ticks;
            ticks += offset;
            if (ticks < 0) ticks += TimeSpan.TicksPerDay;
            ticks = Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            return new DateTime(ticks, DateTimeKind.Local);
        }
        long raw = data & TicksMask;
        if (raw < DateTime.MinValue.Ticks || raw > DateTime.MaxValue.Ticks)
            throw new ArgumentException($"Not a binary date: {data}", nameof(data));
        return (data & (long)UtcMask) != 0 ? new DateTime(raw, DateTimeKind.Utc) : new DateTime(raw, DateTimeKind.Unspecified);
    }

    /// <summary>Binary form of the clock's local now.</summary>
    public static long NowBinary(this IClock clock) => ToBinary(clock.Now, clock.LocalZone);

    public static DateTime FromBinary(this IClock clock, long data) => FromBinary(data, clock.LocalZone);

    public static long ToBinary(this IClock clock, DateTime local) => ToBinary(local, clock.LocalZone);
}
