using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>Finds a key's text in the player's language, then in English.</summary>
public sealed class TextLookup(Wire.Language lang)
{
    private IReadOnlyDictionary<string, string> _translations = InbuiltTexts.Inbuilt;
    private IReadOnlyDictionary<string, string> _englishTranslations = InbuiltTexts.Inbuilt;

    public TextLookup()
        : this(Locale.GetSystemLanguage()) { }

    /// <summary>A missing key shows on the screen and is not logged; this lets a test notice it.</summary>
    public event Action<string>? KeyMissed;

    /// <summary>Replaces all texts. The built-in ones stand in only for a model that has no English at all.</summary>
    public void Apply(TranslationWire.TranslationsServerModel model)
    {
        _englishTranslations = TextsOf(model, Wire.Language.En) ?? InbuiltTexts.Inbuilt;
        _translations = TextsOf(model, lang) ?? _englishTranslations;
    }

    public string Get(string key, params ReadOnlySpan<(string Name, object? Value)> pairs)
    {
        if ((Find(_translations, key) ?? Find(_englishTranslations, key)) is { } text)
        {
            return Inject(text, pairs);
        }
        KeyMissed?.Invoke(key);
        return KeyNotFound(key);
    }

    public string KeyNotFound(string key) => $"#ERROR-Key({lang}_{key})";

    public static string Inject(string text, params ReadOnlySpan<(string Name, object? Value)> pairs)
    {
        foreach (var (name, value) in pairs)
        {
            text = text.Replace($"&&{name}&&", value?.ToString(), StringComparison.Ordinal);
        }
        return text;
    }

    private static IReadOnlyDictionary<string, string>? TextsOf(
        TranslationWire.TranslationsServerModel model,
        Wire.Language language
    ) => model.LangTexts.TryGetValue((int)language, out var entry) ? entry.Texts : null;

    private static string? Find(IReadOnlyDictionary<string, string> texts, string key) =>
        texts.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;
}
