using Gorvant.Framework.Ids;

namespace Gorvant.Framework.Commands;

/// <summary>The shot command, scoped by the framework's context; it tells the interface that a shot was made.</summary>
public static class Pattern_TM_shot_happened
{
    public static readonly uint hash = SContextSystem.c(scmdc.shot_happened, SContextSystem.FRAMEWORK_CONTEXT);

    /// <summary>The interface's notice, handed in by the interface; without it a shot reaches nobody.</summary>
    public static Action? notify_interface;

    public static void go() => notify_interface?.Invoke();
}
