namespace Gorvant.Engine;

/// <summary>A routine yields this to resume after the frame has been drawn.</summary>
public sealed class WaitForFrameEnd
{
    public static readonly WaitForFrameEnd Instance = new();

    WaitForFrameEnd()
    {
    }
}

/// <summary>A routine yields this to resume after a number of scaled seconds.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}

/// <summary>A routine yields this to resume after a number of real seconds.</summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
