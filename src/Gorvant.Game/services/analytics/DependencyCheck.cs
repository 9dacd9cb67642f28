namespace Gorvant.Services.Analytics;

/// <summary>
/// The app services' check that everything they depend on is present, fixing what it can. This
/// build depends on nothing outside the game, so the check succeeds at once.
/// </summary>
public static class DependencyCheck
{
    public enum Status
    {
        Available,
        UnavailableDisabled,
        UnavailableInvalid,
        UnavailableMissing,
        UnavailableUpdating,
        UnavailableOther,
    }

    public static void check_and_fix(Action<Status> on_complete) => on_complete(Status.Available);
}
