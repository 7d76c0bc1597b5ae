/*
 * Turns a store's values into indented JSON and back, split into sections by runtime type: int,
 * float or string. Write and Read share the options and the Sections record, so they agree on
 * names and number forms. JSON that does not fit leaves Read as InvalidDataException, on which
 * KeyValueStore.Open sets the file aside.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brask.Engine;

/// <summary>The file of a key-value store: JSON with one section for each kind of value.</summary>
internal static class KeyValueFormat
{
    /// <summary>
    /// NaN and infinities are written as strings, where the default would throw. The last two
    /// settings turn a null or missing section into a JsonException.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static byte[] Write(KeyValuePair<string, object>[] values) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new Sections(Section<int>(values), Section<float>(values), Section<string>(values)),
            Options
        );

    /// <exception cref="InvalidDataException">The content is not such a file.</exception>
    public static Dictionary<string, object> Read(byte[] content)
    {
        Sections sections;
        try
        {
            sections = JsonSerializer.Deserialize<Sections>(content, Options) ?? throw new JsonException();
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"it cannot be read from line {failure.LineNumber + 1 ?? 1} on", failure);
        }

        var values = new Dictionary<string, object>();
        // A key in several sections keeps the value merged last: text over float over integer.
        Merge(sections.Integers, values);
        Merge(sections.Floats, values);
        Merge(sections.Texts, values);
        return values;
    }

    private static Dictionary<string, T> Section<T>(KeyValuePair<string, object>[] values) =>
        values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private static void Merge<T>(Dictionary<string, T> section, Dictionary<string, object> values)
    {
        foreach (var (key, value) in section)
        {
            // The nullable check does not reach into a dictionary's values, so a null text gets
            // this far.
            values[key] = value ?? throw new InvalidDataException($"{key} has no value");
        }
    }

    private sealed record Sections(
        Dictionary<string, int> Integers,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Texts
    );
}
