/*
 * Declares the command line's options and hands their values to the game as one DesktopOptions.
 * Size, seed and frames get readers from OptionValues, which turn a bad value into a parse error.
 * The action runs only once parsing succeeds, and the number DesktopGame.Run returns becomes the
 * exit code.
 */
using System.CommandLine;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>The program <c>gorvant</c>: reads the command line and runs the game in a window.</summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for saves, installed databases and gorvant.log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolders.DefaultPersistent(),
        };
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels; the window can be resized later",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Default,
        }.Size();
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the game's random source",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        }.Whole();
        // With no default, leaving this out gives null, which the loop takes as no limit; zero is
        // refused.
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after this many frames",
            HelpName = "N",
        }.Whole(min: 1);
        // Without a frame limit, the loop draws once more after it stops and saves that picture.
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save the last frame before quitting as a PNG",
            HelpName = "FILE",
        };
        var root = new RootCommand("Gorvant: knock the towers down.") { data, size, seed, frames, screenshot };
        root.SetAction(parse => DesktopGame.Run(new DesktopOptions(
            parse.GetValue(data)!,
            parse.GetValue(size),
            parse.GetValue(seed),
            parse.GetValue(frames),
            parse.GetValue(screenshot))));
        return OptionValues.Invoke(root, args);
    }
}
