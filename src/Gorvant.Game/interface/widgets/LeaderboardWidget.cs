using Gorvant.Engine;

namespace Gorvant.Interface.Widgets;

/// <summary>The rows of a leaderboard, each sliding in and out on its own.</summary>
public sealed class LeaderboardWidget : Component
{
    public LeaderboardWidgetRow[] rows = [];
}
