using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Pack;

/// <summary>
/// The build step that turns the content sources into the application package: the databases
/// are written into the assets folder given as the one argument.
/// </summary>
internal static class Program
{
    static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Gorvant.Pack <assets folder>");
            return 2;
        }

        if (LevelFaults() is { Count: > 0 } faults)
        {
            Console.Error.WriteLine($"packing failed: {faults.Count} level faults");
            foreach (var fault in faults)
            {
                Console.Error.WriteLine($"  {fault}");
            }

            return 1;
        }

        var assets = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(assets);
        try
        {
            foreach (var database in PackagedDatabases.all())
            {
                DatabaseWriter.Write(database, Path.Combine(assets, database.name));
            }
        }
        catch (Exception exception) when (exception is IOException or Microsoft.Data.Sqlite.SqliteException or InvalidOperationException)
        {
            Console.Error.WriteLine($"packing failed: {exception.Message}");
            return 1;
        }

        Bake(assets);
        return 0;
    }

    /// <summary>
    /// The baked pictures and sounds only spare the game the time of making them, so a start
    /// that fails here leaves no file, and the game makes them itself, rather than failing the build.
    /// </summary>
    static void Bake(string assets)
    {
        try
        {
            AssetBaker.Write(assets);
        }
        catch (Exception exception)
        {
            File.Delete(Path.Combine(assets, BakedStore.FILE_NAME));
            Console.Error.WriteLine($"warning: no pictures or sounds were baked: {exception.Message}");
        }
    }

    /// <summary>Every fault of the shipped levels against the block templates the game registers.</summary>
    static List<string> LevelFaults()
    {
        var store = new ResourceStore();
        BlockTemplates.register(store);
        var levels = Levels.all();
        return LevelValidator.check(levels, Levels.level_list(levels), store);
    }
}
