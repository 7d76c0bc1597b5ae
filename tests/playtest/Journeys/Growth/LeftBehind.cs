using System.Runtime.CompilerServices;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The nodes that have left every tree of the stage and are still alive after a full collection, by where they were
/// last seen: what keeps interface that has gone from the screen. It holds them only weakly itself.
/// </summary>
internal sealed class LeftBehind
{
    /// <summary>How much of a node's path names where it was: the scene's root, the screen and the part of it.</summary>
    private const int PathDepth = 4;

    private readonly ConditionalWeakTable<Node, string> _seen = [];

    /// <summary>Notes every node now in a tree of the stage, with where it is.</summary>
    public void Note()
    {
        var open = new Stack<Node>(Stage.Current.Scenes.Loaded.SelectMany(scene => scene.Roots));
        while (open.TryPop(out var node))
        {
            if (!_seen.TryGetValue(node, out _))
            {
                _seen.Add(node, Where(node));
            }
            foreach (var child in node.Children)
            {
                open.Push(child);
            }
        }
    }

    /// <summary>After a full collection, how many noted nodes are out of every tree, by where they were, most first.</summary>
    public List<(string Where, int Count)> Count()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        var inTrees = Stage.Current.Scenes.Loaded.Select(scene => scene.Roots).SelectMany(roots => roots).ToHashSet();
        return _seen
            .Where(entry => entry.Key.IsDestroyed || !inTrees.Contains(entry.Key.Root))
            .GroupBy(entry => entry.Value, StringComparer.Ordinal)
            .Select(group => (group.Key, group.Count()))
            .OrderByDescending(group => group.Item2)
            .ToList();
    }

    /// <summary>How many nodes the stage's trees hold now, by place.</summary>
    public static Dictionary<string, long> InTrees()
    {
        var places = new Dictionary<string, long>(StringComparer.Ordinal);
        var open = new Stack<Node>(Stage.Current.Scenes.Loaded.SelectMany(scene => scene.Roots));
        while (open.TryPop(out var node))
        {
            var place = Where(node);
            places[place] = places.GetValueOrDefault(place) + 1;
            foreach (var child in node.Children)
            {
                open.Push(child);
            }
        }
        return places;
    }

    private static string Where(Node node)
    {
        var names = new Stack<string>();
        for (var at = node; at is not null; at = at.Parent)
        {
            names.Push(at.Name);
        }
        return string.Intern(string.Join('/', names.Take(PathDepth)));
    }
}
