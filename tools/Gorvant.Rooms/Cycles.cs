/*
 * Finds the strongly connected parts with Tarjan's algorithm in one depth-first pass. Find starts
 * Visit at each key not yet reached, and the recursive calls share the numbering, the low links
 * and the stack. Starting in ordinal order and sorting each part steadies the output.
 */
namespace Gorvant.Rooms;

/// <summary>The strongly connected parts of a folder graph: each part of two or more folders is a cycle.</summary>
static class Cycles
{
    public static List<List<string>> Find(IReadOnlyDictionary<string, HashSet<string>> edges)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var parts = new List<List<string>>();
        var next = 0;

        void Visit(string node)
        {
            index[node] = next;
            low[node] = next;
            next++;
            stack.Push(node);
            onStack.Add(node);
            // A folder that is only a target has no key and counts as having no edges.
            foreach (var target in edges.GetValueOrDefault(node) ?? [])
            {
                if (!index.ContainsKey(target))
                {
                    Visit(target);
                    low[node] = Math.Min(low[node], low[target]);
                }
                else if (onStack.Contains(target))
                {
                    // A target already off the stack belongs to a finished part and must not lower
                    // this node.
                    low[node] = Math.Min(low[node], index[target]);
                }
            }
            // With a -> b -> a, a gets 0 and b gets 1 with low 0; b returns, and a pops both.
            if (low[node] != index[node])
            {
                return;
            }
            var part = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                part.Add(member);
            }
            while (member != node);
            if (part.Count > 1)
            {
                part.Sort(StringComparer.Ordinal);
                parts.Add(part);
            }
        }

        foreach (var node in edges.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }
        return parts;
    }
}
