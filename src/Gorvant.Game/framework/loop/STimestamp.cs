namespace Gorvant.Framework.Loop;

/// <summary>A moment stored as a UTC file time: 100-nanosecond intervals since 1601-01-01 00:00 UTC.</summary>
public struct STimestamp
{
    public long time_utc;

    public void SetDateTime(DateTime dt) => time_utc = dt.ToFileTimeUtc();

    public readonly DateTime GetDateTime() => DateTime.FromFileTimeUtc(time_utc);
}
