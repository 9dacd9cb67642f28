namespace Gorvant.Framework.Root;

/// <summary>The leaderboard service. This game has none: every call does nothing and calls no callback.</summary>
public static class GameServices
{
    public sealed class CallParams
    {
        public Action? onSuccess;
        public Action? onFail;
    }

    public static void authenticate(CallParams? call_params = null)
    {
    }

    public static void show_leaderboard(Action? on_fail)
    {
    }

    public static void report_score(int score)
    {
    }

    public static void do_show_leaderboard()
    {
    }
}
