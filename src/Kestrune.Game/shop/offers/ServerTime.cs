namespace Kestrune.Game;

/// <summary>The server's time, carried on from one reading by a steady counter, whatever the device's clock is set to.</summary>
public readonly struct ServerTime(long unixSeconds)
{
    private readonly long readAt = Clock.Calendar.GetTimestamp();

    /// <summary>In Unix seconds.</summary>
    public long Now => unixSeconds + (long)Clock.Calendar.GetElapsedTime(readAt).TotalSeconds;
}
