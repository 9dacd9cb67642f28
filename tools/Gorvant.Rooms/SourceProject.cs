using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Gorvant.Rooms;

/// <summary>
/// One project's sources compiled in memory against the assemblies of a finished build, so that
/// every name in them resolves to the file that declares it.
/// </summary>
sealed class SourceProject
{
    public required string Directory { get; init; }
    public required CSharpCompilation Compilation { get; init; }

    /// <summary>Loads the project in <paramref name="directory"/>; <paramref name="buildOutput"/> holds the built program with every library it needs.</summary>
    public static SourceProject Load(string directory, string buildOutput)
    {
        directory = Path.GetFullPath(directory);
        var project = System.IO.Directory.GetFiles(directory, "*.csproj").Single();
        var name = Path.GetFileNameWithoutExtension(project);
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = SourceFiles(directory)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .ToList();
        var compilation = CSharpCompilation.Create(
            name,
            trees,
            References(project, buildOutput),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        return new SourceProject { Directory = directory, Compilation = compilation };
    }

    /// <summary>The folder of a file inside the project, with forward slashes; "." for the project's own folder.</summary>
    public string FolderOf(string path)
    {
        var folder = Path.GetRelativePath(Directory, Path.GetDirectoryName(path)!).Replace('\\', '/');
        return folder;
    }

    public bool Contains(string path) => path.StartsWith(Directory + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    static IEnumerable<string> SourceFiles(string directory)
    {
        foreach (var path in System.IO.Directory.EnumerateFiles(directory, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(directory, path).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }
            // The build writes the implicit usings into obj/; they belong to the compilation.
            if (relative.StartsWith("obj/", StringComparison.Ordinal) && !relative.EndsWith(".GlobalUsings.g.cs", StringComparison.Ordinal))
            {
                continue;
            }
            if (relative.StartsWith("obj/", StringComparison.Ordinal) && !relative.Contains("/Release/", StringComparison.Ordinal))
            {
                continue;
            }
            yield return path;
        }
    }

    /// <summary>The runtime's assemblies, and every assembly of the build output except this project and those built on it.</summary>
    static IEnumerable<MetadataReference> References(string project, string buildOutput)
    {
        var own = Path.GetFileNameWithoutExtension(project);
        var referenced = XDocument.Load(project).Descendants("ProjectReference")
            .Select(element => Path.GetFileNameWithoutExtension(element.Attribute("Include")!.Value.Replace('\\', '/')))
            .ToHashSet();
        var runtime = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in runtime)
        {
            seen.Add(Path.GetFileName(path));
            yield return MetadataReference.CreateFromFile(path);
        }
        foreach (var path in System.IO.Directory.GetFiles(buildOutput, "*.dll"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name == own || (name.StartsWith("Gorvant.", StringComparison.Ordinal) && !IsBelow(name, referenced, buildOutput)))
            {
                continue;
            }
            if (!seen.Add(Path.GetFileName(path)))
            {
                continue;
            }
            yield return MetadataReference.CreateFromFile(path);
        }
    }

    // A project of ours is usable when the analysed project references it, directly or through another.
    static bool IsBelow(string name, HashSet<string> referenced, string buildOutput)
    {
        var pending = new Stack<string>(referenced);
        var visited = new HashSet<string>();
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            if (!visited.Add(next))
            {
                continue;
            }
            if (next == name)
            {
                return true;
            }
            var path = Path.Combine(buildOutput, next + ".dll");
            if (!File.Exists(path))
            {
                continue;
            }
            foreach (var dependency in AssemblyReferencesOf(path))
            {
                pending.Push(dependency);
            }
        }
        return false;
    }

    static IEnumerable<string> AssemblyReferencesOf(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new System.Reflection.PortableExecutable.PEReader(stream);
        var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(reader);
        var names = new List<string>();
        foreach (var handle in metadata.AssemblyReferences)
        {
            names.Add(metadata.GetString(metadata.GetAssemblyReference(handle).Name));
        }
        return names;
    }
}
