/*
 * Parses a recipe's text parameters anew at each read; the typed readers go through Text, which
 * throws if the name is missing.
 */
using System.Globalization;

namespace Brask.Engine;

/// <summary>The parameters that a recipe is run with, read by name.</summary>
public readonly struct RecipeParameters(IReadOnlyDictionary<string, string>? values)
{
    public bool Has(string name) => values?.ContainsKey(name) ?? false;

    public string Text(string name) =>
        values?.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"The recipe lacks the parameter {name}.");

    public int Int(string name) => int.Parse(Text(name), CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsed invariantly, matching how Recipe.With writes values, so "0.5" reads the same under
    /// any system culture.
    /// </summary>
    public float Number(string name) => float.Parse(Text(name), CultureInfo.InvariantCulture);

    /// <summary>
    /// Absent means false, but a present value other than true or false throws.
    /// </summary>
    public bool Flag(string name) => Has(name) && bool.Parse(Text(name));

    public Color Color(string name) => Engine.Color.Html(Text(name));

    /// <summary>
    /// Case-sensitive; a numeral also parses, even when no member has that value.
    /// </summary>
    public T Choice<T>(string name)
        where T : struct, Enum => Enum.Parse<T>(Text(name));
}
