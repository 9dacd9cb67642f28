using System.Diagnostics;

namespace Gorvant.Engine.Tests.Storage;

/// <summary>
/// File faults that hold for root too, since the tests run as root and it ignores permission
/// bits: the immutable flag, and streams that fail as a full disk does.
/// </summary>
static class FileFaults
{
    /// <summary>Sets the immutable flag on a file or folder until the returned handle is disposed.</summary>
    public static IDisposable Immutable(string path)
    {
        Attribute("+i", path);
        return new Undo(() => Attribute("-i", path));
    }

    /// <summary>A new temporary folder.</summary>
    public static string Folder() => Directory.CreateTempSubdirectory("gorvant-files-").FullName;

    static void Attribute(string change, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(change);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {change} {path}: {error}");
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>A stream whose writes fail as they do on a full disk.</summary>
sealed class FullDiskStream : MemoryStream
{
    public const string Reason = "No space left on device";

    public override void Write(byte[] buffer, int offset, int count) => throw new IOException(Reason);

    public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException(Reason);
}

/// <summary>A new file that notes whether it was flushed through to the disk.</summary>
sealed class FlushNotingFile(string path) : FileStream(path, FileMode.Create, FileAccess.Write)
{
    public bool FlushedToDisk { get; private set; }

    public override void Flush(bool flushToDisk)
    {
        FlushedToDisk |= flushToDisk;
        base.Flush(flushToDisk);
    }
}
