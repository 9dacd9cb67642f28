/*
 * Starts the framework through Tav, either as a component on the managers object or by calling
 * Tav.init directly, and checks the static state this leaves behind. PackageFolders resets that
 * state when it is created and disposed, so each test sees a first start. Databases must be
 * packaged before the start that is to open them.
 */
using Gorvant.Framework.Commands;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Store;

namespace Gorvant.Game.Tests;

public class FrameworkRootTests
{
    [Fact]
    public void The_managers_object_starts_the_framework_once_and_sets_the_frame_rate()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        folders.Host.Clock.TargetFrameRate = 30;
        // FrameworkState.Reset does not touch this static flag, so it is cleared here; otherwise
        // an earlier start could satisfy the check below.
        StartupLogic.game_loaded = false;

        var managers = folders.Host.Scene.Create(GameManagers.GAME_MANAGERS_NAME);
        managers.AddComponent<Startup>();
        managers.AddComponent<StartupLogic>();
        var root = managers.AddComponent<Tav>();
        var connection = Tav.world_db._connection;
        // Adding Tav has already started the framework. This second call must return without
        // reconnecting, which the same connection object proves.
        Tav.init();

        Assert.True(Tav.initialized && StartupLogic.game_loaded);
        Assert.Same(connection, Tav.world_db._connection);
        Assert.Equal(60, folders.Host.Clock.TargetFrameRate);
        Assert.Same(root, SSingleton<Tav>.i);
        Assert.Same(managers, GameManagers.Object);
        Assert.True(SCallPatterns.s_initialized);
    }

    [Fact]
    public void A_missing_session_row_gives_player_zero_in_world_zero()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        // Replaces the packaged file with one whose tables exist but hold no rows.
        folders.PackageDatabase("tavorin", new[] { SConsts.TABLE_SESSION, SConsts.TABLE_META });

        Tav.init();

        Assert.Equal((0u, 0u), (Tav.session.player_id, Tav.session.world_id));
        Assert.Equal(0u, scmdc.update_ui_c);
    }

    [Fact]
    public void A_database_that_fails_to_open_is_not_retried_by_a_later_start()
    {
        using var folders = new PackageFolders();

        // Nothing is packaged yet, so the first start throws. The databases written afterwards are
        // not picked up: the next init returns normally with all three still closed.
        Assert.ThrowsAny<Exception>(Tav.init);
        folders.PackageAll(AppVersion.value);
        Tav.init();

        Assert.True(Tav.initialized);
        Assert.False(Tav.tav_db.is_connected || Tav.world_db.is_connected || Tav.state_db.is_connected);
    }
}
