using System.Text.RegularExpressions;

namespace Brask.GameData.Profiles;

/// <summary>What a player or a group may be called.</summary>
public sealed partial record NameRules(int MinLength, int MaxLength)
{
    /// <summary>The client tests this after every key, so it is about single characters only.</summary>
    public const string Pattern = @"^[A-Za-z0-9À-ÖØ-öø-ÿ '._-]*\z";

    // Only whole words count, which spares the badminton players.
    private static readonly HashSet<string> Blacklist = new(StringComparer.OrdinalIgnoreCase)
    {
        "admin",
        "administrator",
        "moderator",
        "support",
        "brask",
        "nazi",
        "hitler",
        "fuck",
        "shit",
        "cunt",
    };

    public static NameRules Player { get; } = new(MinLength: 3, MaxLength: 16);

    public static NameRules Group { get; } = new(MinLength: 3, MaxLength: 20);

    public bool Allow(string name) =>
        name.Length >= MinLength
        && name.Length <= MaxLength
        && name == name.Trim()
        && !name.Contains("  ")
        && Characters().IsMatch(name);

    /// <summary>Whether a name is offensive, or poses as the game's staff.</summary>
    public static bool IsBlacklisted(string name) => Words().Matches(name).Any(word => Blacklist.Contains(word.Value));

    [GeneratedRegex(Pattern)]
    private static partial Regex Characters();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();
}
