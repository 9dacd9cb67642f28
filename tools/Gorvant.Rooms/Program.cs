// Prints which folder of a project uses which, and the cycles among them. Source generators do not
// run here, so the partial members they would fill are not counted as errors.
//   rooms PROJECT_DIR BUILD_OUTPUT [--depth N] [--why FROM TO] [--check]
// --depth N   count folders N levels deep (default: every folder on its own)
// --why A B   list each use in folder A of a type declared in folder B
// --check     exit 1 when the folders form a cycle, counted at any depth (areas, topics, ...)
using Gorvant.Rooms;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: rooms PROJECT_DIR BUILD_OUTPUT [--depth N] [--why FROM TO] [--check]");
    return 2;
}
var depth = 0;
string? whyFrom = null;
string? whyTo = null;
var check = false;
for (var i = 2; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--depth":
            depth = int.Parse(args[++i]);
            break;
        case "--why":
            whyFrom = args[++i];
            whyTo = args[++i];
            break;
        case "--check":
            check = true;
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var project = SourceProject.Load(args[0], args[1]);
var errors = project.Compilation.GetDiagnostics().Where(d => d.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error && d.Id != "CS8795").Take(5).ToList();
foreach (var error in errors)
{
    Console.Error.WriteLine($"warning: the sources do not compile as read: {error}");
}
var references = ReferenceGraph.Collect(project, depth);

if (whyFrom is not null)
{
    foreach (var reference in references.Where(r => r.From == whyFrom && r.To == whyTo).DistinctBy(r => (r.File, r.Line, r.Symbol)))
    {
        Console.WriteLine($"{reference.File}:{reference.Line} {reference.Symbol}");
    }
    return 0;
}

var edges = references.GroupBy(r => r.From).ToDictionary(g => g.Key, g => g.Select(r => r.To).ToHashSet());
var folders = project.Compilation.SyntaxTrees
    .Where(t => project.Contains(t.FilePath) && !t.FilePath.Contains("/obj/", StringComparison.Ordinal))
    .Select(t => ReferenceGraph.Cut(project.FolderOf(t.FilePath), depth))
    .Distinct()
    .Order(StringComparer.Ordinal)
    .ToList();
var width = folders.Max(f => f.Length);
foreach (var folder in folders)
{
    var uses = references.Where(r => r.From == folder).GroupBy(r => r.To).OrderBy(g => g.Key, StringComparer.Ordinal)
        .Select(g => $"{g.Key} ({g.Count()})");
    Console.WriteLine($"{folder.PadRight(width)}  -> {string.Join(", ", uses)}");
}
var cycles = Cycles.Find(edges);
Console.WriteLine();
Console.WriteLine(cycles.Count == 0 ? "no cycle" : $"{cycles.Count} cycle(s):");
foreach (var cycle in cycles)
{
    Console.WriteLine($"  {cycle.Count} folders: {string.Join(", ", cycle)}");
}
if (!check)
{
    return 0;
}

// Folders without a cycle among them may still form one when counted a level up, so every depth counts.
var deepest = project.Compilation.SyntaxTrees
    .Where(t => project.Contains(t.FilePath))
    .Max(t => project.FolderOf(t.FilePath).Count(c => c == '/') + 1);
var failed = cycles.Count > 0;
var every = depth == 0 ? references : ReferenceGraph.Collect(project, 0);
for (var level = 1; level <= deepest; level++)
{
    if (level == depth || (depth == 0 && level == deepest))
    {
        continue;
    }
    var levelEdges = every
        .Select(r => (From: ReferenceGraph.Cut(r.From, level), To: ReferenceGraph.Cut(r.To, level)))
        .Where(e => e.From != e.To)
        .GroupBy(e => e.From)
        .ToDictionary(g => g.Key, g => g.Select(e => e.To).ToHashSet());
    foreach (var cycle in Cycles.Find(levelEdges))
    {
        Console.WriteLine($"  at depth {level}, {cycle.Count} folders: {string.Join(", ", cycle)}");
        failed = true;
    }
}
return failed ? 1 : 0;
