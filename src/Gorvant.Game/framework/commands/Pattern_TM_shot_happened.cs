using Gorvant.Framework.Ids;

namespace Gorvant.Framework.Commands;

/// <summary>The shot command, scoped by the framework's context; it tells the interface that a shot was made.</summary>
public static partial class Pattern_TM_shot_happened
{
    public static readonly uint hash = SContextSystem.c(scmdc.shot_happened, SContextSystem.FRAMEWORK_CONTEXT);

    public static void go() => notify_interface();

    // The interface's code supplies the notice; without it a shot reaches nobody.
    static partial void notify_interface();
}
