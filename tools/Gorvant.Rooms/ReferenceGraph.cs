using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Gorvant.Rooms;

/// <summary>One use of a type declared in another folder: where it stands and what it names.</summary>
readonly record struct FolderReference(string From, string To, string File, int Line, string Symbol);

/// <summary>Which folder of a project uses which: every name in every file, resolved to the folder that declares it.</summary>
static class ReferenceGraph
{
    public static List<FolderReference> Collect(SourceProject project, int depth)
    {
        var references = new List<FolderReference>();
        foreach (var tree in project.Compilation.SyntaxTrees)
        {
            if (!project.Contains(tree.FilePath) || tree.FilePath.Contains("/obj/", StringComparison.Ordinal))
            {
                continue;
            }
            var from = Cut(project.FolderOf(tree.FilePath), depth);
            var model = project.Compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not SimpleNameSyntax name)
                {
                    continue;
                }
                // Names inside a using directive say nothing; the uses they allow are counted where they stand.
                if (node.Ancestors().Any(ancestor => ancestor is UsingDirectiveSyntax))
                {
                    continue;
                }
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                var owner = OwnerType(symbol);
                if (owner is null)
                {
                    continue;
                }
                foreach (var location in owner.Locations)
                {
                    if (!location.IsInSource || !project.Contains(location.SourceTree!.FilePath))
                    {
                        continue;
                    }
                    var to = Cut(project.FolderOf(location.SourceTree.FilePath), depth);
                    if (to != from)
                    {
                        var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                        references.Add(new FolderReference(from, to, Path.GetRelativePath(project.Directory, tree.FilePath), line, owner.ToDisplayString()));
                    }
                    break;
                }
            }
        }
        return references;
    }

    // The outermost type declared in our sources that a name leads to: a type itself, or a member's type.
    static INamedTypeSymbol? OwnerType(ISymbol? symbol)
    {
        var type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType,
            _ => null,
        };
        if (type is null)
        {
            return null;
        }
        type = type.OriginalDefinition;
        while (type.ContainingType is not null)
        {
            type = type.ContainingType;
        }
        return type;
    }

    public static string Cut(string folder, int depth)
    {
        if (depth <= 0)
        {
            return folder;
        }
        var parts = folder.Split('/');
        return string.Join('/', parts.Take(depth));
    }
}
