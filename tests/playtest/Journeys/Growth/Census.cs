using System.Collections;
using System.Reflection;

namespace Brask.Playtest.Journeys;

/// <summary>
/// What the game keeps at one moment, one figure a name: the managed heap after a full collection, the stage's own
/// figures, the size of every collection and event that a stage system or a static field of the client and the engine
/// holds, and the textures and meshes held with their bytes.
/// </summary>
internal static class Census
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Where the statics are looked for: the client's and the engine's, not the server's, whose data is its job.</summary>
    private static readonly Assembly[] Assemblies =
    [
        typeof(Stage).Assembly,
        typeof(Brask.Core.ViewManagement.AView).Assembly,
        typeof(Brask.Art.Icons).Assembly,
    ];

    public const string ManagedHeap = "managed heap, bytes";

    public static Dictionary<string, long> Take()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        // The names are interned so that counts kept for later weigh the same each time.
        var figures = new Dictionary<string, long>(StringComparer.Ordinal);
        void Add(string name, long value) => figures[string.Intern(name)] = value;
        var heap = GC.GetTotalMemory(forceFullCollection: true);

        var stage = Stage.Current.Census();
        Add("stage: scenes", stage.Scenes);
        Add("stage: nodes", stage.Nodes);
        Add("stage: components", stage.Components);
        Add("stage: hooks", stage.Hooks);
        Add("stage: routines", stage.Routines);
        Add("stage: destructions", stage.Destructions);
        Add("stage: frame handlers", stage.FrameHandlers);
        Add("stage: systems", stage.Systems.Count);

        var held = HeldResources.Now;
        Add("textures in memory", held.Textures);
        Add("textures in memory, bytes", held.TextureBytes);
        Add("textures in video memory", held.VideoTextures);
        Add("textures in video memory, bytes", held.VideoTextureBytes);
        Add("meshes in video memory", held.Meshes);
        Add("meshes in video memory, bytes", held.MeshBytes);

        foreach (var system in stage.Systems)
        {
            var name = $"system {Name(system.GetType())}";
            if (Size(system) is { } own)
            {
                Add(name, own);
            }
            for (var type = system.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
                {
                    if (Size(field.GetValue(system)) is { } size)
                    {
                        Add($"{name}.{field.Name}", size);
                    }
                }
            }
        }

        foreach (var type in Assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var field in type.GetFields(Static))
            {
                if (!field.IsLiteral && Size(field.GetValue(null)) is { } size)
                {
                    Add($"static {Name(type)}.{field.Name}", size);
                }
            }
        }
        Add(ManagedHeap, heap);
        return figures;
    }

    /// <summary>How many a collection holds, or how many handlers an event has; null for anything else.</summary>
    private static long? Size(object? value) =>
        value switch
        {
            string => null,
            ICollection collection => collection.Count,
            Delegate handlers => handlers.GetInvocationList().Length,
            _ => CountOf(value),
        };

    /// <summary>A collection of our own or a generic one that is not an <see cref="ICollection"/>.</summary>
    private static long? CountOf(object? value)
    {
        if (value is null || value is not IEnumerable)
        {
            return null;
        }
        return value.GetType().GetProperty("Count", Instance)?.GetValue(value) is int count ? count : null;
    }

    private static string Name(Type type) =>
        type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
            : type.FullName?.Replace("Brask.", "") ?? type.Name;
}
