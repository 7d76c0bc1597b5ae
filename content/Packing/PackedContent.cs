using System.Reflection;
using Brask.Core.Catalogs;
using Brask.GameData.Texts;

namespace Brask.Content.Packing;

/// <summary>Keeps the packed bundles in one file, so that they are packed once for each version of the content.</summary>
public static class PackedContent
{
    private const string VersionPath = "version";
    private const string BundlesFolder = "bundles/";

    /// <summary>Content is code, so its version is the identity of the assemblies that a definition can draw on.</summary>
    public static string Version { get; } =
        string.Join(
            ' ',
            new[]
            {
                typeof(GameContent),
                typeof(ICatalog),
                typeof(EnglishTexts),
                typeof(BundleWire.Manifest),
                typeof(Stage),
            }
                .Select(type => type.Assembly)
                .Append(Assembly.Load("Brask.Art"))
                .Select(assembly => assembly.ManifestModule.ModuleVersionId)
        );

    /// <summary>Reads the bundles from the file, after packing them anew if it is missing, damaged or out of date.</summary>
    public static IReadOnlyList<PackedBundle> Load(ContentSet content, string file) => Load(content, file, Version);

    internal static IReadOnlyList<PackedBundle> Load(ContentSet content, string file, string version)
    {
        if (TryRead(file, version) is { } stored)
        {
            return stored;
        }

        var bundles = content.Pack();
        var shelf = new BundleWriter();
        shelf.AddText(VersionPath, version);
        bundles.ForEach(bundle => shelf.AddFile(BundlesFolder + bundle.Name, bundle.Content));
        try
        {
            WholeFile.Write(file, shelf.ToArray());
        }
        catch (IOException failure)
        {
            // Most likely another process is writing the same bytes. At worst the next start packs again.
            EngineLog.Info($"The packed content was not stored: {failure.Message}");
        }
        return bundles;
    }

    private static List<PackedBundle>? TryRead(string file, string version)
    {
        try
        {
            if (WholeFile.ReadPlain(file, ContentBundle.LargestFile) is not { } packed)
            {
                return null;
            }
            var shelf = ContentBundle.Read(Path.GetFileName(file), packed);
            return shelf.ReadText(VersionPath) == version
                ?
                [
                    .. shelf
                        .Paths.Where(path => path != VersionPath)
                        .Select(path => new PackedBundle(Path.GetFileName(path), shelf.ReadFile(path)!)),
                ]
                : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            return null;
        }
    }
}
