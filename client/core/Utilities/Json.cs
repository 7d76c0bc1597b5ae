/*
 * Converts between values and JSON text with one set of options, so that both directions agree on
 * what is included.
 */
using System.Text.Json;

namespace Brask.Core.Utilities;

public static class Json
{
    /// <summary>
    /// The serializer skips public fields by default, so types built from fields would otherwise
    /// come out empty.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <exception cref="JsonException">The text holds no such value.</exception>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}.");

    public static string Stringify<T>(T value) => JsonSerializer.Serialize(value, Options);
}
