namespace Brask.GameData.Texts;

/// <summary>An English text that is written next to the thing it belongs to, and the key it travels under.</summary>
public sealed record Phrase(string Key, string English)
{
    public TranslationWire.Key ToWire() => new() { TranslationKey = Key };
}
