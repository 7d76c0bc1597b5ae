using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Character;

/// <summary>The two orders in which the crew is shown: the default one, and the player's choice on top of it.</summary>
public static class CharSortHelper
{
    public static SortOrder XpSortOrder { get; private set; }
    public static SortOrder HpSortOrder { get; private set; }
    public static SortOrder LevelSortOrder { get; private set; }

    public static void ToggleXpSort() => XpSortOrder = Toggled(XpSortOrder);

    public static void ToggleHpSort() => HpSortOrder = Toggled(HpSortOrder);

    public static void ToggleLevelSort() => LevelSortOrder = Toggled(LevelSortOrder);

    public static void SetSorts(SortOrder xp, SortOrder hp, SortOrder level) =>
        (XpSortOrder, HpSortOrder, LevelSortOrder) = (xp, hp, level);

    /// <summary>The order of the line-up: whoever can be used comes first.</summary>
    public static IEnumerable<T> DefaultSortChars<T>(IEnumerable<T> characters)
        where T : IChar =>
        UsableFirst(characters)
            .ThenByDescending(character => character.Kind == GameWire.CharKind.Avatar)
            .ThenByDescending(character => character.IsRevealed ? 0 : character.TokenXp / character.UnlockTokenXp)
            .ThenBy(character => character.Clazz)
            .ThenByDescending(character => character.ParagonLevel)
            .ThenByDescending(character => ShownLevel(character))
            .ThenBy(character => character.CharId);

    /// <summary>The order that the player has chosen; ties keep the order that the crew was given in.</summary>
    public static IEnumerable<T> SortChars<T>(IEnumerable<T> characters)
        where T : IChar =>
        new[]
        {
            SortFunc<T>(LevelSortOrder, character => character.ParagonLevel),
            SortFunc<T>(LevelSortOrder, character => ShownLevel(character)),
            SortFunc<T>(HpSortOrder, character => character.Health / character.MaxHealth),
            SortFunc<T>(XpSortOrder, character => character.Xp / character.MaxXp),
        }.Aggregate(UsableFirst(characters), (ordered, step) => step(ordered));

    /// <summary>A step that breaks the ties of an order by one more key, or leaves it as it is.</summary>
    public static Func<IOrderedEnumerable<T>, IOrderedEnumerable<T>> SortFunc<T>(SortOrder order, Func<T, float> key) =>
        order switch
        {
            SortOrder.Descending => items => items.ThenByDescending(key),
            SortOrder.Ascending => items => items.ThenBy(key),
            _ => items => items,
        };

    private static IOrderedEnumerable<T> UsableFirst<T>(IEnumerable<T> characters)
        where T : IChar =>
        characters
            .OrderByDescending(character => character.IsUnlocked)
            .ThenByDescending(character => character.IsRevealed);

    private static int ShownLevel(IChar character) => character.IsRevealed ? character.Level : 0;

    private static SortOrder Toggled(SortOrder sortOrder) =>
        sortOrder switch
        {
            SortOrder.None => SortOrder.Descending,
            SortOrder.Descending => SortOrder.Ascending,
            SortOrder.Ascending => SortOrder.None,
            _ => throw new ArgumentOutOfRangeException(nameof(sortOrder), sortOrder, null),
        };
}
