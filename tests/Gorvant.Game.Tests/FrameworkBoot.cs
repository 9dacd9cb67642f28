using System.Runtime.CompilerServices;
using Gorvant.World.Flow;

namespace Gorvant.Game.Tests;

/// <summary>
/// Hands the game's steps and handlers to the framework before any test runs, as the game's boot
/// does before it builds the scene, so that every test meets the frame loop, the world clear and
/// the flow's commands as the game has them, whatever ran before it.
/// </summary>
static class FrameworkBoot
{
    [ModuleInitializer]
    internal static void Install() => FrameworkHooks.install();
}
