using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brask.Engine;

/// <summary>
/// The JSON of a bundle's assets: their public fields, and the properties that a setter or the constructor fills. The
/// other properties are left out, so they are free to compute and to run recipes.
/// </summary>
internal static class AssetJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter(), new ColorConverter(), new PictureConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    // Options are costly to build, so all bundles share them, and the one at work is told to the converter this way.
    [ThreadStatic]
    private static Func<string, BundlePicture>? _loadPicture;

    [ThreadStatic]
    private static Action<BundlePicture>? _addPicture;

    public static T Read<T>(byte[] json, Func<string, BundlePicture> loadPicture)
    {
        _loadPicture = loadPicture;
        return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}.");
    }

    public static byte[] Write(object asset, Action<BundlePicture> addPicture)
    {
        _addPicture = addPicture;
        return JsonSerializer.SerializeToUtf8Bytes(asset, Options);
    }

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        foreach (
            var computed in type.Properties.Where(member => member is { Set: null, AssociatedParameter: null }).ToList()
        )
        {
            type.Properties.Remove(computed);
        }

        // Only now, or a field and the property that reads it would be taken for one name used twice.
        foreach (var member in type.Properties)
        {
            member.Name = JsonNamingPolicy.CamelCase.ConvertName(member.Name);
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParseHtml(reader.GetString(), out var color) ? color : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
            writer.WriteStringValue(color.ToString());
    }

    private sealed class PictureConverter : JsonConverter<BundlePicture>
    {
        public override BundlePicture Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            _loadPicture!(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, BundlePicture picture, JsonSerializerOptions options)
        {
            _addPicture!(picture);
            writer.WriteStringValue(picture.Path);
        }
    }
}
