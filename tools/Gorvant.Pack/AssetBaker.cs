using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Pack;

/// <summary>
/// Makes the pictures and sounds that a start of the game makes, by starting the game once on the
/// headless host for its first frames, and writes them into the package's baked file.
/// </summary>
internal static class AssetBaker
{
    const int Frames = 10;
    const float FrameSeconds = 1f / 60f;

    /// <summary>The number of pictures and sounds written.</summary>
    public static int Write(string assets)
    {
        BakedStore.shared.record();
        string data = Directory.CreateTempSubdirectory("gorvant-pack-").FullName;
        try
        {
            var host = new GameHost(new DataFolders(data, assets));
            GameBoot.start(host);
            var idle = InputFrame.Idle(host.ScreenWidth, host.ScreenHeight);
            for (int i = 0; i < Frames; i++)
            {
                host.Frame(FrameSeconds, idle);
            }

            BakedStore.shared.save(Path.Combine(assets, BakedStore.FILE_NAME));
            return BakedStore.shared.count;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
