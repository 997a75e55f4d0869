/*
 * Tests the packing of a date and its kind into one long by BinaryDateTime, and with it FakeClock
 * and SeededRandom. A local time is stored as UTC ticks in the low 62 bits with bit 63 set; a date
 * of no zone is its plain tick count. The zone is always passed in, so the machine's own zone does
 * not affect the results.
 */
namespace Lumaroo.Engine.Tests.Timing;

public class BinaryDateTimeTests
{
    /// <summary>
    /// Custom zones with a fixed offset and no daylight rules, so the hours below can be worked out
    /// by plain adding.
    /// </summary>
    static readonly TimeZoneInfo Plus3 = TimeZoneInfo.CreateCustomTimeZone("plus3", TimeSpan.FromHours(3), "UTC+3", "UTC+3");
    static readonly TimeZoneInfo Minus5 = TimeZoneInfo.CreateCustomTimeZone("minus5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");

    [Fact]
    public void LocalTimesSetBit63AndStoreUtcTicks()
    {
        var local = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        long data = BinaryDateTime.ToBinary(local, Plus3);
        Assert.True(data < 0); // bit 63
        Assert.Equal(0, data & 0x4000000000000000);
        // 12:00 in a zone three hours ahead is 09:00 UTC; the mask removes the two top bits.
        Assert.Equal(new DateTime(2026, 5, 1, 9, 0, 0).Ticks, data & 0x3FFFFFFFFFFFFFFF);
        var back = BinaryDateTime.FromBinary(data, Plus3);
        Assert.Equal(local.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void ReadingInAnotherZoneShowsTheSameInstantThere()
    {
        long data = BinaryDateTime.ToBinary(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local), Plus3);
        // The stored instant is 09:00 UTC, which five hours behind UTC reads as 04:00.
        Assert.Equal(new DateTime(2026, 5, 1, 4, 0, 0), new DateTime(BinaryDateTime.FromBinary(data, Minus5).Ticks));
    }

    [Theory]
    [InlineData(0L)]                    // zero is the first moment of year 1, of no zone
    [InlineData(638000000000000000L)]
    public void PlainTickCountsReadAsUnspecifiedDates(long data)
    {
        // Without the flag bits the zone must not be applied, so the ticks come back unchanged.
        var d = BinaryDateTime.FromBinary(data, Plus3);
        Assert.Equal(DateTimeKind.Unspecified, d.Kind);
        Assert.Equal(data, d.Ticks);
        Assert.Equal(data, BinaryDateTime.ToBinary(d, Plus3));
    }

    [Fact]
    public void TheSmallestLocalTimeWrapsAroundLikeThePhoneDid()
    {
        // Just after year 1 begins in a zone ahead of UTC the UTC tick count is negative and 2^62 is added.
        var local = new DateTime(1, 1, 1, 1, 0, 0, DateTimeKind.Local);
        long data = BinaryDateTime.ToBinary(local, Plus3);
        // 01:00 less three hours lies two hours before tick zero, so the stored value is 2^62 less
        // two hours of ticks. Reading has to undo the wrap to get 01:00 back.
        Assert.Equal(0x4000000000000000 - TimeSpan.FromHours(2).Ticks, data & 0x3FFFFFFFFFFFFFFF);
        Assert.Equal(local.Ticks, BinaryDateTime.FromBinary(data, Plus3).Ticks);
    }

    [Fact]
    public void FakeClockMovesByDaysAndKeepsItsZone()
    {
        var clock = FakeClock.AtLocal(new DateTime(2026, 12, 31, 23, 30, 0), Plus3);
        // 23:30 local less three hours; the day added next carries the clock into the new year.
        Assert.Equal(new DateTime(2026, 12, 31, 20, 30, 0), clock.UtcNow);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTime(2027, 1, 1, 23, 30, 0), new DateTime(clock.Now.Ticks));
        Assert.Equal(clock.Now.Ticks, clock.FromBinary(clock.NowBinary()).Ticks);
    }

    [Fact]
    public void RandomRangesHaveTheirDocumentedEnds()
    {
        var r = new SeededRandom(7);
        // The upper end of an int range is left out: 0 to 3 gives 0, 1 and 2. The seed is fixed,
        // so the 2000 draws come out the same in each run.
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty range returns its lower end and does not throw.
        Assert.Equal(5, r.Range(5, 5));
        for (int i = 0; i < 2000; i++)
        {
            float f = r.Range(1f, 2f);
            // Unlike the int range, a float may equal either end here.
            Assert.InRange(f, 1f, 2f);
        }
        Assert.Equal(new SeededRandom(3).Range(0, 1000), new SeededRandom(3).Range(0, 1000));
    }
}
