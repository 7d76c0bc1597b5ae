/*
 * Holds the client's palette as static colours in two layers: literal values first, then named
 * roles that copy them, so that changing one literal recolours each role built on it. Static
 * fields are initialised once, in the order they are written, so a role placed above its source
 * would copy an empty value and still compile. After the fields, a dictionary gives swatches by
 * name, and the lookup methods turn rarities, item qualities, achievement levels and fame levels
 * into colours. The enum lookups throw on a value they don't list, while the fame lookup falls
 * back to white.
 */
using Brask.Core.Extensions;

namespace Brask.Shared;

/// <summary>The one palette. Code names a colour by what it means, and holds no colour values of its own.</summary>
public static class Colors
{
    /// <summary>
    /// Share of its value that a rarity colour keeps in GetDarkColorByCharRarity. It has to stay
    /// between 0 and 1 for the result to be darker than its source.
    /// </summary>
    private const float DarkValueFactor = 0.3f;

    // Base colours.
    public static readonly Color OverlayHighlight = Color.Bytes(84, 102, 103, 200);
    /// <summary>
    /// Also the source of PlayerBackground, which is computed from it with a lower opacity, and of
    /// the quiet states in the conquest roles.
    /// </summary>
    public static readonly Color OverlayHighlightFillbar = Color.Bytes(67, 105, 109);
    /// <summary>
    /// This colour and the next three share one RGB and differ in the fourth byte, the opacity. The
    /// T number is a rough percentage: T60 is 150 of 255, about 59 percent, and T25 is 64 of 255,
    /// about 25 percent. Nothing ties them together, so a new tone has to be typed into all four.
    /// </summary>
    public static readonly Color BackgroundOverlayT100 = Color.Bytes(5, 20, 30);
    public static readonly Color BackgroundOverlayDefault = Color.Bytes(5, 20, 30, 210);
    public static readonly Color BackgroundOverlayT60 = Color.Bytes(5, 20, 30, 150);
    public static readonly Color BackgroundOverlayT25 = Color.Bytes(5, 20, 30, 64);
    /// <summary>
    /// Has the RGB of UndefinedDarkGrey, at 210 of 255 or about 82 percent opacity. The two are
    /// separate literals, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Color BackgroundOverlayLight = Color.Bytes(30, 44, 53, 210);
    /// <summary>
    /// Slightly grey, unlike FullWhite with its 255 in each channel. Besides its roles it is the
    /// fallback of GetFameNameColor and the base of MemberLeft.
    /// </summary>
    public static readonly Color DefaultWhite = Color.Bytes(235, 235, 235);
    public static readonly Color DefaultYellow = Color.Bytes(236, 164, 0);
    public static readonly Color DefaultOrange = Color.Bytes(214, 108, 16);
    /// <summary>
    /// Stands for quite different things further down: negative values, a timer about to end, an
    /// active or lost war and completed bosses. To change one of these, give that role its own
    /// source instead of editing this value.
    /// </summary>
    public static readonly Color DefaultRed = Color.Bytes(153, 47, 47);
    public static readonly Color DefaultGreen = Color.Bytes(54, 163, 89);
    public static readonly Color DarkGreen = Color.Bytes(24, 123, 56);
    public static readonly Color DefaultTeal = Color.Bytes(11, 123, 133);
    public static readonly Color DefaultGold = Color.Bytes(229, 170, 44);
    public static readonly Color DefaultSilver = Color.Bytes(146, 174, 188);
    public static readonly Color DefaultBronze = Color.Bytes(162, 105, 49);
    public static readonly Color LightTeal = Color.Bytes(38, 168, 180);
    public static readonly Color UndefinedDarkGrey = Color.Bytes(30, 44, 53);
    /// <summary>
    /// UndefinedDarkGrey at 191 of 255, about 75 percent opacity. The RGB is repeated by hand, so
    /// keep the two in step.
    /// </summary>
    public static readonly Color UndefinedDarkGreyT75 = Color.Bytes(30, 44, 53, 191);
    public static readonly Color UndefinedMediumGrey = Color.Bytes(103, 108, 112);
    public static readonly Color UndefinedLightGrey = Color.Bytes(135, 135, 135);
    public static readonly Color UndefinedLightGreyT50 = Color.Bytes(135, 135, 135, 128);
    /// <summary>
    /// The body and hair swatches from here to AvatarItemHairRed are what MappedAvatarItemColors
    /// hands out by name. They must stay above that dictionary, which reads them while it is being
    /// initialised.
    /// </summary>
    public static readonly Color AvatarItemBodyDark = Color.Bytes(102, 71, 45);
    public static readonly Color AvatarItemBodyLight = Color.Bytes(231, 191, 156);
    public static readonly Color AvatarItemBodyAverage = Color.Bytes(181, 141, 105);
    public static readonly Color AvatarItemBodyMedium = Color.Bytes(142, 105, 69);
    public static readonly Color AvatarItemHairBlonde = Color.Bytes(222, 179, 56);
    public static readonly Color AvatarItemHairBlack = Color.Bytes(5, 5, 5);
    public static readonly Color AvatarItemHairBrown = Color.Bytes(135, 82, 34);
    public static readonly Color AvatarItemHairGrey = Color.Bytes(152, 153, 153);
    public static readonly Color AvatarItemHairRed = Color.Bytes(176, 48, 14);
    /// <summary>
    /// About 75 percent opaque (190 of 255). The roles for disabled coins, offline players and
    /// greyscale portraits copy the T100 version below, so a change here doesn't reach them.
    /// </summary>
    public static readonly Color FillBarBackgroundLight = Color.Bytes(204, 204, 204, 190);
    public static readonly Color FillBarBackgroundLightT100 = Color.Bytes(204, 204, 204);
    /// <summary>
    /// The five tiers from here to Legendary are read directly by GetLevelColor, and the first four
    /// by GetColorByCharRarity too. Item qualities and names get them through the Quality and Name
    /// roles, so an edit here shows up in all of these.
    /// </summary>
    public static readonly Color Common = Color.Bytes(192, 192, 192);
    public static readonly Color Uncommon = Color.Bytes(10, 162, 59);
    public static readonly Color Rare = Color.Bytes(16, 148, 175);
    public static readonly Color Epic = Color.Bytes(174, 4, 216);
    public static readonly Color Legendary = Color.Bytes(236, 139, 0);
    public static readonly Color ECoinBright = Color.Bytes(49, 247, 235);
    public static readonly Color ECoinMid = Color.Bytes(1, 136, 128);
    public static readonly Color ECoinDark = Color.Bytes(4, 79, 80);
    /// <summary>
    /// ECoinMid at half opacity, 128 of 255. It is a literal of its own and doesn't follow a change
    /// to ECoinMid.
    /// </summary>
    public static readonly Color ECoinMidT50 = Color.Bytes(1, 136, 128, 128);
    public static readonly Color BrightRed = Color.Bytes(255, 0, 0);
    public static readonly Color FullWhite = Color.Bytes(255, 255, 255);
    public static readonly Color FullBlack = Color.Bytes(0, 0, 0);
    /// <summary>
    /// Reaches the conquest screens as ConquestMapPlayer, which tints the score, bar and +N mark on
    /// the player's side of the standings. Opponent does the same for the other side, so the two
    /// need to stay easy to tell apart.
    /// </summary>
    public static readonly Color Player = Color.Bytes(0, 92, 202);
    public static readonly Color Opponent = Color.Bytes(176, 29, 33);
    public static readonly Color Npc = Color.Bytes(140, 140, 140);
    public static readonly Color ActiveBattle = Color.Bytes(111, 32, 166);
    public static readonly Color EasterYellow = Color.Bytes(255, 217, 39);
    public static readonly Color EasterGreen = Color.Bytes(139, 212, 155);
    public static readonly Color EasterPurple = Color.Bytes(209, 130, 229);
    public static readonly Color EasterPink = Color.Bytes(235, 60, 137);
    /// <summary>
    /// Tile colours come in pairs, a bottom and a top. In the Blue4, Green and Black pairs the top
    /// has a fourth byte of 190 or 210 and the bottom has none, so what lies behind can show
    /// through at the top only.
    /// </summary>
    public static readonly Color Green2TileBottom = Color.Bytes(191, 195, 82);
    public static readonly Color Green2TileTop = Color.Bytes(82, 172, 118);
    public static readonly Color Blue4TileTop = Color.Bytes(45, 79, 150, 190);
    public static readonly Color Blue4TileBottom = Color.Bytes(137, 161, 207);
    public static readonly Color GreenTileBottom = Color.Bytes(60, 198, 102);
    public static readonly Color GreenTileTop = Color.Bytes(34, 113, 56, 190);
    public static readonly Color PurpleTile2Bottom = Color.Bytes(166, 54, 242);
    public static readonly Color PurpleTile2Top = Color.Bytes(126, 108, 254);
    public static readonly Color BlackTileBottom = Color.Bytes(18, 32, 41);
    public static readonly Color BlackTileTop = Color.Bytes(85, 98, 106, 210);
    public static readonly Color Transparent0 = Color.Bytes(0, 0, 0, 0);
    public static readonly Color UnitFrameHealthGreyscale = Color.Bytes(92, 92, 92);

    // What they stand for. A field must come after the one it copies.
    public static readonly Color StandardWhite = DefaultWhite;
    public static readonly Color ProfileDefault = DefaultWhite;
    public static readonly Color StandardYellow = DefaultYellow;
    public static readonly Color CharParagonLevel = DefaultYellow;
    public static readonly Color CampaignDefaultSecondaryColor = DefaultYellow;
    public static readonly Color PaymentshopDisplay = DefaultYellow;
    public static readonly Color StandardOrange = DefaultOrange;
    public static readonly Color PlayerName = DefaultOrange;
    /// <summary>
    /// Shares its orange with ConquestWarWon, just as ConquestWarActive shares red with
    /// ConquestWarLost. Colour alone therefore doesn't tell a pending war from a won one, or a
    /// running war from a lost one.
    /// </summary>
    public static readonly Color ConquestWarPending = DefaultOrange;
    public static readonly Color ConquestWarWon = DefaultOrange;
    public static readonly Color BattleSetupDefender = DefaultOrange;
    public static readonly Color DefaultCancel = UndefinedLightGrey;
    public static readonly Color BtnDisabled = UndefinedLightGrey;
    public static readonly Color BtnPressDown = UndefinedLightGrey;
    public static readonly Color CharTextGreyscale = UndefinedLightGrey;
    public static readonly Color DefaultPositive = DefaultGreen;
    public static readonly Color BuildingUpgrade = DefaultGreen;
    public static readonly Color CharHealingLight = DefaultGreen;
    public static readonly Color TimerEnoughTime = DefaultGreen;
    public static readonly Color ConquestBattleModeButtonJoinable = DefaultGreen;
    public static readonly Color SeasonStartDisplay = DefaultGreen;
    public static readonly Color MyProfile = DefaultGreen;
    public static readonly Color DefaultNegative = DefaultRed;
    public static readonly Color BtnNotInteractableClick = DefaultRed;
    public static readonly Color TimerEndsSoon = DefaultRed;
    public static readonly Color ConquestWarActive = DefaultRed;
    public static readonly Color ConquestWarLost = DefaultRed;
    public static readonly Color HallOfFameDisplay = DefaultRed;
    /// <summary>
    /// A completed sub-boss stays red once its reward is claimed, while a completed boss turns from
    /// red to gold in BossCompletedAndClaimedState.
    /// </summary>
    public static readonly Color SubBossCompletedState = DefaultRed;
    public static readonly Color SubBossCompletedAndClaimedState = DefaultRed;
    public static readonly Color BossCompletedState = DefaultRed;
    public static readonly Color DefaultGreyscaleGrey = UndefinedMediumGrey;
    public static readonly Color InstantCoinDisabled = UndefinedMediumGrey;
    public static readonly Color DefaultDarkGrey = UndefinedDarkGrey;
    public static readonly Color PaymentPurchasedText = UndefinedDarkGrey;
    public static readonly Color BattleSetupManual = UndefinedDarkGrey;
    public static readonly Color ConquestBattleModeTextDefault = UndefinedDarkGrey;
    public static readonly Color DiamondLocked = UndefinedDarkGrey;
    public static readonly Color DefaultDarkGreyT75 = UndefinedDarkGreyT75;
    public static readonly Color PortraitGreyscaleGrey = FillBarBackgroundLightT100;
    public static readonly Color CoinsTextDisabled = FillBarBackgroundLightT100;
    public static readonly Color OfflineIndicator = FillBarBackgroundLightT100;
    public static readonly Color OverlayLight = BackgroundOverlayLight;
    public static readonly Color OverlayHighlighted = OverlayHighlight;
    public static readonly Color OverlayDefault = BackgroundOverlayDefault;
    public static readonly Color BtnFlatDefault = BackgroundOverlayDefault;
    public static readonly Color LockedCampaignText = BackgroundOverlayDefault;
    public static readonly Color OverlayT60 = BackgroundOverlayT60;
    public static readonly Color OverlayT25 = BackgroundOverlayT25;
    public static readonly Color PaymentBright = ECoinBright;
    public static readonly Color CoinsTextEnabled = ECoinBright;
    public static readonly Color PaymentMid = ECoinMid;
    public static readonly Color BuildingUpgradeCoins = ECoinMid;
    public static readonly Color PaymentDark = ECoinDark;
    public static readonly Color InstantCoinEnabled = ECoinDark;
    public static readonly Color FullyTransparent = Transparent0;
    public static readonly Color CharXp = LightTeal;
    public static readonly Color CharTraining = DefaultTeal;
    public static readonly Color CampaignDefaultPrimaryColor = DefaultTeal;
    public static readonly Color WaresReward = DefaultTeal;
    public static readonly Color BattleSetupAttacker = DefaultTeal;
    public static readonly Color CharHealingDark = DarkGreen;
    public static readonly Color CharGreyscaleHealth = UnitFrameHealthGreyscale;
    /// <summary>
    /// Copies a role and not a base colour: OnlineIndicator takes DefaultPositive, which takes
    /// DefaultGreen. Both have to be declared above this line, and a change to either carries
    /// through to here.
    /// </summary>
    public static readonly Color OnlineIndicator = DefaultPositive;
    public static readonly Color RankingFirst = DefaultGold;
    public static readonly Color BossCompletedAndClaimedState = DefaultGold;
    /// <summary>
    /// Reaches UndefinedLightGrey by way of DefaultCancel, so recolouring the cancel role also
    /// recolours the ordinary ranks.
    /// </summary>
    public static readonly Color RankingDefault = DefaultCancel;
    public static readonly Color QualityCommon = Common;
    public static readonly Color AchievementsGrey = Common;
    /// <summary>
    /// Item qualities and names use copies like this one, while character rarities read Rare
    /// itself. Giving the copy a value of its own changes items without touching characters.
    /// </summary>
    public static readonly Color QualityRare = Rare;
    public static readonly Color NameRare = Rare;
    public static readonly Color QualityEpic = Epic;
    public static readonly Color NameEpic = Epic;
    public static readonly Color AchievementsWhite = FullWhite;
    public static readonly Color EndSeasonRewardEnded = UndefinedLightGreyT50;
    public static readonly Color ConquestPopupDefault = OverlayHighlightFillbar;
    public static readonly Color ConquestBattleModeButtonDefault = OverlayHighlightFillbar;
    public static readonly Color ConquestWarNotActive = OverlayHighlightFillbar;
    public static readonly Color ConquestMapPlayer = Player;
    public static readonly Color ConquestMapOpponent = Opponent;
    public static readonly Color ConquestMapNpc = Npc;
    public static readonly Color ConquestMapActiveBattle = ActiveBattle;
    public static readonly Color NameLegendary = Legendary;
    /// <summary>
    /// The locked and unlocked states of bosses and sub-bosses all come out as the same dark grey,
    /// so a screen needs something besides colour to show which is which.
    /// </summary>
    public static readonly Color SubBossLockedState = DefaultDarkGrey;
    public static readonly Color SubBossUnlockedState = DefaultDarkGrey;
    public static readonly Color BossLockedState = DefaultDarkGrey;
    public static readonly Color BossUnlockedState = DefaultDarkGrey;
    /// <summary>
    /// Computed, so it follows any change to the RGB of OverlayHighlightFillbar, at 75 percent
    /// opacity. MemberLeft does the same with DefaultWhite at 15 percent.
    /// </summary>
    public static readonly Color PlayerBackground = OverlayHighlightFillbar.Alpha(0.75f);
    public static readonly Color MemberLeft = DefaultWhite.Alpha(0.15f);

    /// <summary>The swatches of the skin and hair colours, by the names that appearance items carry.</summary>
    public static readonly IReadOnlyDictionary<string, Color> MappedAvatarItemColors = new OrderedDictionary<
        string,
        Color
    >
    {
        ["light"] = AvatarItemBodyLight,
        ["dark"] = AvatarItemBodyDark,
        ["average"] = AvatarItemBodyAverage,
        ["medium"] = AvatarItemBodyMedium,
        ["blond"] = AvatarItemHairBlonde,
        ["black"] = AvatarItemHairBlack,
        ["brown"] = AvatarItemHairBrown,
        ["grey"] = AvatarItemHairGrey,
        ["red"] = AvatarItemHairRed,
    };

    /// <summary>
    /// Covers four rarities and throws on any other value, so a rarity added to the wire enum needs
    /// an arm here before a character can carry it.
    /// </summary>
    public static Color GetColorByCharRarity(GameWire.Rarity rarity) =>
        rarity switch
        {
            GameWire.Rarity.Common => Common,
            GameWire.Rarity.Uncommon => Uncommon,
            GameWire.Rarity.Rare => Rare,
            GameWire.Rarity.Epic => Epic,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
        };

    /// <summary>
    /// Looks up the normal colour first and then scales its value by 0.3, so the dark shade follows
    /// the palette by itself. A rarity that GetColorByCharRarity rejects throws here too.
    /// </summary>
    public static Color GetDarkColorByCharRarity(GameWire.Rarity rarity) =>
        GetColorByCharRarity(rarity).MultiplyValue(DarkValueFactor);

    /// <summary>
    /// Goes through the Quality roles, not the tiers themselves. There is no arm for an uncommon
    /// quality, and any value but these three throws.
    /// </summary>
    public static Color GetColorByItemQuality(GameWire.ItemQuality itemQuality) =>
        itemQuality switch
        {
            GameWire.ItemQuality.Common => QualityCommon,
            GameWire.ItemQuality.Rare => QualityRare,
            GameWire.ItemQuality.Epic => QualityEpic,
            _ => throw new ArgumentOutOfRangeException(nameof(itemQuality), itemQuality, null),
        };

    /// <summary>
    /// Reads the tiers directly and is the one enum lookup here with a legendary arm. Achievement
    /// levels outside the five throw.
    /// </summary>
    public static Color GetLevelColor(AchievementWire.AchievementLevel level) =>
        level switch
        {
            AchievementWire.AchievementLevel.Common => Common,
            AchievementWire.AchievementLevel.Uncommon => Uncommon,
            AchievementWire.AchievementLevel.Rare => Rare,
            AchievementWire.AchievementLevel.Epic => Epic,
            AchievementWire.AchievementLevel.Legendary => Legendary,
            _ => throw new ArgumentOutOfRangeException($"unsupported level: {level}"),
        };

    /// <summary>
    /// Takes a plain number and never throws: 2 gives NameEpic, which is Epic, while 0, 4 or a
    /// negative level gives DefaultWhite. Callers can pass the level of someone without fame as it
    /// is.
    /// </summary>
    public static Color GetFameNameColor(int colorLevel) =>
        colorLevel switch
        {
            1 => NameRare,
            2 => NameEpic,
            3 => NameLegendary,
            _ => DefaultWhite,
        };
}
