using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class TranslationExtensions
{
    /// <summary>The value's name in lower case, as text keys and channel ids spell it; empty if it has none.</summary>
    public static string ToKey(this Enum value) => Enum.GetName(value.GetType(), value)?.ToLowerInvariant() ?? "";

    /// <summary>The text of a key that the server sent; empty if it sent none.</summary>
    public static string Localize(
        this TranslationWire.Key? key,
        params ReadOnlySpan<(string Name, object? Value)> pairs
    ) => key is null ? "" : Localizer.Get(key.TranslationKey, pairs);
}
