namespace Brask.GameData.Texts;

/// <summary>
/// Every text that the player reads, from the tables in this folder: one file per feature, one <c>key = text</c> a
/// line. A line that starts with # is a comment, <c>\n</c> breaks a line, and <c>&amp;&amp;name&amp;&amp;</c> is a
/// placeholder. Quotes around a whole text are dropped, which lets it start or end with a space. Names and story
/// are written in their catalogues, and join the tables here.
/// </summary>
public static class EnglishTexts
{
    private const string Folder = "Texts/";

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Table = new(() => Parse(ReadFiles()));

    /// <summary>By key, in ordinal order.</summary>
    public static IReadOnlyDictionary<string, string> All => Table.Value;

    /// <exception cref="FormatException">Lists every malformed line, and every key that is given two texts.</exception>
    public static IReadOnlyDictionary<string, string> Parse(IEnumerable<(string Name, string Content)> files)
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        List<string> faults = [];
        foreach (var (name, content) in files)
        {
            foreach (var (index, line) in content.Split('\n', StringSplitOptions.TrimEntries).Index())
            {
                if (line is "" or ['#', ..])
                    continue;

                if (
                    line.Split('=', 2, StringSplitOptions.TrimEntries) is not [[_, ..] key, [_, ..] text]
                    || key.Contains(' ')
                )
                    faults.Add($"{name}, line {index + 1}: expected \"key = text\"");
                else if (!texts.TryAdd(key, Unescape(text)) && texts[key] != Unescape(text))
                    faults.Add($"{name}, line {index + 1}: {key} already has another text");
            }
        }
        return faults.Count == 0 ? texts : throw new FormatException(string.Join('\n', faults));
    }

    private static string Unescape(string text) =>
        (text is ['"', .. var inner, '"'] && !inner.Contains('"') ? inner : text).Replace(@"\n", "\n");

    private static IEnumerable<(string, string)> ReadFiles()
    {
        var assembly = typeof(EnglishTexts).Assembly;
        foreach (
            var name in assembly
                .GetManifestResourceNames()
                .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
        )
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return (name, reader.ReadToEnd());
        }
        yield return (
            nameof(CataloguePhrases),
            string.Join('\n', CataloguePhrases.All.Select(phrase => $"{phrase.Key} = {phrase.English}"))
        );
    }
}
