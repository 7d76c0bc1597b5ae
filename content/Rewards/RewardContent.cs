/*
 * Declares recipes for the icon, card and tile of a reward type and for the hexagon of a reward
 * quality, then binds them to each value of the two enums. Types and qualities travel as integers:
 * Declare casts them when it binds, and the recipes cast them back. ShopPreviewContent also calls
 * Icon and OwnColor, so a change to either reaches the shop's pictures too.
 */
using Brask.Art;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.Rewards;
using Brask.Shared.Rewards.Data;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Content.Rewards;

/// <summary>The icon, the card and the tile of every type of reward.</summary>
internal sealed class RewardContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        var icon = content.Recipe("reward-icon", parameters => Icon(TypeOf(parameters)));
        var card = content.Recipe("reward-card", parameters => Card(TypeOf(parameters)).Get<RewardItem>());
        var tile = content.Recipe("reward-tile", parameters => Tile(TypeOf(parameters)).Get<HexReward>());
        var hexagon = content.Recipe(
            "reward-hexagon",
            parameters => RewardArt.Hexagon(((RewardQuality)parameters.Int("quality")).GetColor())
        );

        // A new RewardType gets its definitions from here without a change, but its icon recipe
        // throws until Icon has an arm for it. Card and Tile have a fallback and need none.
        var types = Enum.GetValues<RewardType>();
        content.Add(
            new RewardIconCollection(
                types.Select(type => new RewardIcon { Type = type, icon = icon.With("type", (int)type) })
            )
        );
        content.Add(
            new RewardItemCollection(
                types.Select(type => new RewardItemDef
                {
                    Type = type,
                    item = card.With("type", (int)type),
                    hexRewardTemplate = tile.With("type", (int)type),
                })
            )
        );
        content.Add(
            new RewardQualityDefCollection(
                Enum.GetValues<RewardQuality>()
                    .Select(quality => new RewardQualityDef
                    {
                        Quality = quality,
                        hexRewardBackgroundSprite = hexagon.With("quality", (int)quality),
                    })
            )
        );
    }

    /// <summary>
    /// Currencies and tokens mostly use their icon as it is, Fame and HolidayToken get a yellow
    /// emblem, and the rest go through Silver. The three weapon types share one picture, so the
    /// icon alone does not tell them apart.
    /// </summary>
    internal static Sprite Icon(RewardType type) =>
        type switch
        {
            RewardType.Money => Icons.Money,
            RewardType.Medicine => Icons.Medicine,
            RewardType.Munition => Icons.Munition,
            RewardType.Material => Icons.Material,
            RewardType.Coins => Icons.Coin,
            RewardType.StyleToken => Icons.StyleToken,
            RewardType.TokenXp => Icons.XpToken,
            RewardType.Pin => Icons.LeaguePin,
            RewardType.Fame => RewardArt.Emblem(Icons.Fame, Colors.DefaultYellow),
            RewardType.HolidayToken => RewardArt.Emblem(Icons.Ticket, Colors.DefaultYellow),
            RewardType.Weapon or RewardType.WeaponPlus or RewardType.UnknownWeapon => Silver(Icons.Weapon),
            RewardType.Char => Silver(Icons.Character),
            RewardType.CharPlus => Silver(Icons.Recruit),
            RewardType.BikePart => Silver(Icons.BikePart),
            RewardType.Bike => Silver(Icons.Bike),
            RewardType.AppearanceItems => Silver(Icons.AvatarItem),
            RewardType.Hint => Silver(Icons.Search),
            RewardType.Secret => Silver(Icons.Help),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>The colour of a currency, which would otherwise be as grey as anything of common quality.</summary>
    internal static Color? OwnColor(RewardType type) =>
        type switch
        {
            RewardType.Money => Colors.DefaultGreen,
            RewardType.Material => Colors.DefaultBronze,
            RewardType.Munition => Colors.DefaultGold,
            RewardType.Medicine => Colors.LightTeal,
            RewardType.HolidayToken => Colors.StandardOrange,
            _ => null,
        };

    /// <summary>
    /// The last arm takes the types that are counted, such as Money, Coins and Fame. It passes on
    /// their OwnColor, which is null for Coins and Fame, so the layout has to accept a missing
    /// colour.
    /// </summary>
    private static UiNode Card(RewardType type) =>
        type switch
        {
            RewardType.Char or RewardType.CharPlus or RewardType.Bike => RewardCardLayout.Character(),
            RewardType.Weapon or RewardType.WeaponPlus or RewardType.UnknownWeapon => RewardCardLayout.Weapon(),
            RewardType.TokenXp => RewardCardLayout.TokenXp(),
            RewardType.BikePart => RewardCardLayout.BikePart(),
            RewardType.AppearanceItems => RewardCardLayout.AppearanceItem(),
            RewardType.Pin => RewardCardLayout.Pin(),
            RewardType.Hint or RewardType.Secret => RewardCardLayout.Plain(),
            _ => RewardCardLayout.Counted(OwnColor(type)),
        };

    /// <summary>
    /// Only Weapon gets the special icon. WeaponPlus and UnknownWeapon get the ordinary one,
    /// although they share the icon and the card of Weapon.
    /// </summary>
    private static UiNode Tile(RewardType type) =>
        RewardLayout.Tile(
            type == RewardType.Weapon ? IconRewardModule.IconType.SpecialIcon : IconRewardModule.IconType.Icon
        );

    /// <summary>
    /// Fixes one emblem colour for all the icons that use it, so they change together.
    /// </summary>
    private static Sprite Silver(Sprite icon) => RewardArt.Emblem(icon, Colors.DefaultWhite);

    /// <summary>
    /// The cast checks nothing: for a number outside the enum, Icon throws while Card falls back to
    /// the counted layout.
    /// </summary>
    private static RewardType TypeOf(RecipeParameters parameters) => (RewardType)parameters.Int("type");
}
