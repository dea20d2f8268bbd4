namespace Dicemoor.Engine.Platform;

/// <summary>Test clock: time moves only when told. <see cref="Advance"/> moves both device and monotonic time;
/// <see cref="SetDeviceTime"/> moves the device clock alone, as a user changing it would.</summary>
public sealed class ManualClock : IClock
{
    private DateTime utc;

    public ManualClock(DateTime startUtc, TimeSpan? localOffset = null)
    {
        utc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public ManualClock() : this(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    /// <summary>Offset of local time from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => utc;
    public DateTime Now => DateTime.SpecifyKind(utc + LocalOffset, DateTimeKind.Local);
    public TimeSpan Monotonic { get; private set; }

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), "Real time does not go back; use SetDeviceTime.");
        utc += by;
        Monotonic += by;
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void SetDeviceTime(DateTime newUtc) => utc = DateTime.SpecifyKind(newUtc, DateTimeKind.Utc);
}
