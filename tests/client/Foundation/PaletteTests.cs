/*
 * Checks that rarities, item qualities and levels map to their fixed colours. An enum value
 * without a colour must throw, whereas a fame level without one falls back to white.
 */
using Brask.Shared;

namespace Brask.Client.Tests.Foundation;

public sealed class PaletteTests
{
    [Fact]
    public void EveryRarityAndLevelHasItsColourAndOthersAreRefused()
    {
        Assert.Equal(
            [Colors.Common, Colors.Uncommon, Colors.Rare, Colors.Epic],
            new[]
            {
                GameWire.Rarity.Common,
                GameWire.Rarity.Uncommon,
                GameWire.Rarity.Rare,
                GameWire.Rarity.Epic,
            }.Select(Colors.GetColorByCharRarity)
        );
        // Just the alpha is checked: the darker shade has to stay opaque.
        Assert.Equal(1, Colors.GetDarkColorByCharRarity(GameWire.Rarity.Uncommon).A);
        Assert.Equal(Colors.Uncommon, Colors.GetLevelColor(AchievementWire.AchievementLevel.Uncommon));
        Assert.Equal(Colors.Legendary, Colors.GetLevelColor(AchievementWire.AchievementLevel.Legendary));
        Assert.Throws<ArgumentOutOfRangeException>(() => Colors.GetColorByCharRarity((GameWire.Rarity)99));
        Assert.Throws<ArgumentOutOfRangeException>(() => Colors.GetColorByItemQuality((GameWire.ItemQuality)99));
    }

    /// <summary>
    /// Attribute arguments must be constants, so colours are given by field name and read by
    /// reflection. A renamed field makes GetField return null and fails the test.
    /// </summary>
    [Theory]
    [InlineData(0, "DefaultWhite")]
    [InlineData(1, "NameRare")]
    [InlineData(3, "NameLegendary")]
    [InlineData(4, "DefaultWhite")]
    public void FameLevelsNameTheirColour(int level, string colour) =>
        Assert.Equal(typeof(Colors).GetField(colour)!.GetValue(null), Colors.GetFameNameColor(level));
}
