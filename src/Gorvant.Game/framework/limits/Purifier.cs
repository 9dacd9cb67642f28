using Gorvant.Engine;

namespace Gorvant.Framework.Limits;

/// <summary>A single budget counted per rendered frame: <see cref="maxCountPerFrames"/> uses per window of <see cref="numberOfFrames"/> frames.</summary>
public sealed class Purifier : Component, IFrame
{
    /// <summary>Switches every budget of the game off: each test grants without counting.</summary>
    public static bool disabled;

    public int maxCountPerFrames = 1;
    public int numberOfFrames = 1;

    int _currentCount;
    int _currentFrame;

    public bool Available
    {
        get
        {
            if (disabled)
            {
                return true;
            }

            if (_currentCount < maxCountPerFrames)
            {
                _currentCount++;
                return true;
            }

            return false;
        }
    }

    /// <summary>Tests only the count before the request, so one granted batch may carry it past the maximum.</summary>
    public bool CanFit(int n)
    {
        if (disabled)
        {
            return true;
        }

        if (_currentCount < maxCountPerFrames)
        {
            _currentCount += n;
            return true;
        }

        return false;
    }

    public void next_frame()
    {
        _currentFrame++;
        if (_currentFrame >= numberOfFrames)
        {
            _currentCount = 0;
            _currentFrame = 0;
        }
    }

    public void Frame() => next_frame();
}
