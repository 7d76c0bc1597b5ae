/*
 * Finds the scene types by reflection once, on first use, and creates them by their kebab-case
 * names.
 */
using System.Text.Json;

namespace Brask.Gallery;

public static class GalleryScenes
{
    /// <summary>
    /// Two scene types with the same simple name make ToDictionary throw, even in different
    /// namespaces.
    /// </summary>
    private static readonly SortedDictionary<string, Type> Types = new(
        typeof(GalleryScenes)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IGalleryScene)))
            .ToDictionary(NameOf),
        StringComparer.Ordinal
    );

    public static IReadOnlyCollection<string> Names => Types.Keys;

    /// <summary>
    /// Needs a parameterless constructor; an unknown name throws.
    /// </summary>
    public static IGalleryScene Create(string name) => (IGalleryScene)Activator.CreateInstance(Types[name])!;

    private static string NameOf(Type type) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(
            type.Name.EndsWith("Scene") ? type.Name[..^"Scene".Length] : type.Name
        );
}
