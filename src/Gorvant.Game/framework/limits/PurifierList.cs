using Gorvant.Engine;

namespace Gorvant.Framework.Limits;

/// <summary>
/// Named budgets that cap how many effects, sounds or vibrations may start within a window of
/// fixed steps when many things break at once. Users look a budget up once by name and ask it
/// before every spawn; a refused spawn is simply dropped. Main thread only.
/// </summary>
public sealed class PurifierList : Component, IFixedStep
{
    public List<PurifierData> purifiers = new();

    /// <summary>The first budget of that exact name, none when the list holds none.</summary>
    public PurifierData? get_by_name(string n)
    {
        for (int i = 0; i < purifiers.Count; i++)
        {
            if (string.Equals(purifiers[i].name, n, StringComparison.Ordinal))
            {
                return purifiers[i];
            }
        }

        return null;
    }

    public void FixedStep()
    {
        for (int i = 0; i < purifiers.Count; i++)
        {
            purifiers[i].next_frame();
        }
    }

    /// <summary>
    /// One budget: <see cref="max_count"/> uses per window of <see cref="frame_count"/> steps.
    /// Asking is consuming: a granted request has already been counted.
    /// </summary>
    public sealed class PurifierData
    {
        public string? name;
        public int max_count = 1;

        /// <summary>Window length in fixed steps; 1 or less starts a fresh window every step.</summary>
        public int frame_count = 1;

        int _current_count;
        int _current_frame;

        public int current_count => _current_count;

        /// <summary>Grants <see cref="max_count"/> uses per window.</summary>
        public bool can_fit_one
        {
            get
            {
                if (Purifier.disabled)
                {
                    return true;
                }

                if (_current_count < max_count)
                {
                    _current_count++;
                    return true;
                }

                return false;
            }
        }

        /// <summary>Grants only while the count stays below the maximum, so a request that would just reach it is refused.</summary>
        public bool can_fit(int n)
        {
            if (Purifier.disabled)
            {
                return true;
            }

            if (_current_count + n < max_count)
            {
                _current_count += n;
                return true;
            }

            return false;
        }

        public void next_frame()
        {
            _current_frame++;
            if (_current_frame >= frame_count)
            {
                _current_count = 0;
                _current_frame = 0;
            }
        }
    }
}
