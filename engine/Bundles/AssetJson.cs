using System.Buffers;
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
    private static readonly ConcurrentQueue<string> ToRehearse = new();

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
    public static void Prepare(IEnumerable<string> assetClasses) => Prepare(assetClasses, rehearse: false);

    /// <summary>
    /// The same, and each class is then read once from a made-up document that holds every member, so that the code
    /// that reads them (most of it made for these classes at their first read) is compiled on the worker too. Only
    /// for a caller that asks well ahead of the content: racing the game's thread to the same code only slows both.
    /// </summary>
    public static void PrepareAndRehearse(IEnumerable<string> assetClasses) => Prepare(assetClasses, rehearse: true);

    private static void Prepare(IEnumerable<string> assetClasses, bool rehearse)
    {
        foreach (var name in assetClasses)
        {
            if (name.Length > 0)
            {
                // Rehearsals first: the worker looks for them only after it has taken the names to prepare, so one
                // queued after its name could be missed by a worker that is just finishing, and wait for a bundle.
                if (rehearse)
                {
                    ToRehearse.Enqueue(name);
                }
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
            var rehearsed = new HashSet<string>();
            while (ToRehearse.TryDequeue(out var name))
            {
                rehearsed.Add(name);
            }
            Rehearse(rehearsed);
            // A full fence, not a plain release: the queue must be looked at again only after the lowered flag is
            // seen, or a name queued meanwhile finds the flag still up and waits for the next bundle.
            Interlocked.Exchange(ref _isPreparing, 0);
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

    /// <summary>An asset of the class read from a made-up document with every stored member filled; its pictures are empty.</summary>
    internal static object? ReadSample(Type type)
    {
        var sample = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(sample))
        {
            WriteSample(writer, type, []);
        }
        var loadPicture = _loadPicture;
        _loadPicture = path => new BundlePicture(path, []);
        try
        {
            return JsonSerializer.Deserialize(sample.WrittenSpan, type, Options);
        }
        finally
        {
            _loadPicture = loadPicture;
        }
    }

    private static void Rehearse(HashSet<string> names)
    {
        foreach (var type in AssetTypes.Value.Where(type => names.Contains(type.Name)))
        {
            try
            {
                ReadSample(type);
            }
            catch (Exception)
            {
                // Only a head start: what the sample did not reach is compiled at the first read.
            }
        }
    }

    /// <summary>A value of the type with every stored member filled, down to the classes that hold themselves.</summary>
    private static void WriteSample(Utf8JsonWriter writer, Type type, HashSet<Type> enclosing)
    {
        var value = Nullable.GetUnderlyingType(type) ?? type;
        if (value == typeof(string) || value == typeof(BundlePicture))
        {
            writer.WriteStringValue(value == typeof(string) ? "" : "sample");
            return;
        }
        if (value == typeof(bool))
        {
            writer.WriteBooleanValue(false);
            return;
        }
        if (value == typeof(Color))
        {
            writer.WriteStringValue("#000000");
            return;
        }
        // By name, as they are stored.
        if (value.IsEnum && Enum.GetNames(value) is [var name, ..])
        {
            writer.WriteStringValue(name);
            return;
        }
        if (value.IsPrimitive || value.IsEnum || value == typeof(decimal))
        {
            writer.WriteNumberValue(0);
            return;
        }
        var info = Options.GetTypeInfo(value);
        if (info.Kind == JsonTypeInfoKind.None || !enclosing.Add(value))
        {
            writer.WriteNullValue();
            return;
        }
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Enumerable:
                writer.WriteStartArray();
                WriteSample(writer, info.ElementType!, enclosing);
                writer.WriteEndArray();
                break;
            case JsonTypeInfoKind.Dictionary:
                writer.WriteStartObject();
                writer.WritePropertyName(
                    info.KeyType == typeof(string) ? "sample"
                    : info.KeyType!.IsEnum && Enum.GetNames(info.KeyType) is [var key, ..] ? key
                    : "0"
                );
                WriteSample(writer, info.ElementType!, enclosing);
                writer.WriteEndObject();
                break;
            default:
                writer.WriteStartObject();
                foreach (var member in info.Properties)
                {
                    writer.WritePropertyName(member.Name);
                    WriteSample(writer, member.PropertyType, enclosing);
                }
                writer.WriteEndObject();
                break;
        }
        enclosing.Remove(value);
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
