using Brask.Core.Extensions;

namespace Brask.Core.Services;

/// <summary>What the public cards of players and of groups have in common.</summary>
internal static class Cards
{
    public const int LifetimeSeconds = 300;

    /// <summary>A card's name is markup from here on, so this is the one place where it is escaped.</summary>
    public static string DisplayName(string name, int pins, TextSpriteIndex pin) =>
        pins > 0 ? RichText.Escape(name).AppendSprite(pin) : RichText.Escape(name);

    /// <summary>The ids in order, without the empty ones.</summary>
    /// <exception cref="ArgumentException">An id is not a GUID.</exception>
    public static List<string> DistinctIds(IEnumerable<string> ids, string kind) =>
        [
            .. ids.Where(id => !string.IsNullOrEmpty(id))
                .Distinct()
                .Select(id =>
                    Guid.TryParse(id, out _)
                        ? id
                        : throw new ArgumentException($"{kind} = {id} cannot be parsed as a guid")
                ),
        ];
}
