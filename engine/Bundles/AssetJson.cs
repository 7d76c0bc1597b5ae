using System.Collections.Concurrent;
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

    private static readonly ConcurrentQueue<string> ToPrepare = new();

    // Only the worker touches it.
    private static readonly HashSet<Type> Prepared = [];
    private static int _isPreparing;

    // Options are costly to build, so all bundles share them, and the one at work is told to the converter this way.
    [ThreadStatic]
    private static Func<string, BundlePicture>? _loadPicture;

    [ThreadStatic]
    private static Action<BundlePicture>? _addPicture;

    /// <summary>
    /// Makes ready, on a worker, how the named classes and everything they hold are read. Working that out takes the
    /// reflection of every member, which would otherwise fall to the game's thread at the first read of each class,
    /// in the middle of showing a screen. The options are made for use from several threads at once.
    /// </summary>
    public static void Prepare(IEnumerable<string> assetClasses)
    {
        foreach (var name in assetClasses)
        {
            if (name.Length > 0)
            {
                ToPrepare.Enqueue(name);
            }
        }
        // One worker at a time, of its own, so that the pool's threads stay free for the sockets.
        if (!ToPrepare.IsEmpty && Interlocked.CompareExchange(ref _isPreparing, 1, 0) == 0)
        {
            new Thread(PrepareQueued) { IsBackground = true, Name = "Asset readers" }.Start();
        }
    }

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

    private static void PrepareQueued()
    {
        do
        {
            var names = new HashSet<string>();
            while (ToPrepare.TryDequeue(out var name))
            {
                names.Add(name);
            }
            Prepare(names);
            Volatile.Write(ref _isPreparing, 0);
            // A name queued while the flag was still up would otherwise wait for the next bundle.
        } while (!ToPrepare.IsEmpty && Interlocked.CompareExchange(ref _isPreparing, 1, 0) == 0);
    }

    private static void Prepare(HashSet<string> names)
    {
        var waiting = new Stack<Type>(AssetTypes.Value.Where(type => names.Contains(type.Name)));
        while (waiting.TryPop(out var type))
        {
            if (!Prepared.Add(type))
            {
                continue;
            }
            try
            {
                foreach (var member in Options.GetTypeInfo(type).Properties)
                {
                    waiting.Push(member.PropertyType);
                }
                if (type.IsArray)
                {
                    waiting.Push(type.GetElementType()!);
                }
                foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
                {
                    waiting.Push(argument);
                }
            }
            catch (Exception)
            {
                // Only a head start: a class that cannot be read fails its own first read, where that is reported.
            }
        }
    }

    /// <summary>The classes that assets can be: those of the code built on this engine, which bundles name by their short name.</summary>
    private static readonly Lazy<Type[]> AssetTypes = new(() =>
    {
        var engine = typeof(AssetJson).Assembly;
        return
        [
            .. AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly =>
                    assembly == engine
                    || (
                        !assembly.IsDynamic
                        && assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name)
                    )
                )
                .SelectMany(LoadableTypes)
                .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }),
        ];
    });

    private static IEnumerable<Type> LoadableTypes(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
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
