/*
 * Turns the rewards sent over the wire into the IReward list that the client shows. GetAllRewards
 * goes through the kinds in a fixed order, and small helpers turn each field into zero or more
 * rewards, looking up missing details in RewardContext. Rewards also reach the context through
 * this class, to check claimability and to wait for the visuals.
 */
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Shared.Bikes;
using Brask.Shared.Holidays;
using Generated.Quarrin.Game;
using ConChar = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.Rewards;

/// <summary>Turns what the player has received into a list of rewards.</summary>
public static class RewardHelper
{
    private const int AnyCharId = -1;

    private static readonly WareType[] WareOrder =
    [
        WareType.Munition,
        WareType.Material,
        WareType.Medicine,
        WareType.Money,
    ];

    /// <summary>A new subscriber is called at once if the visuals are known.</summary>
    public static event Action<VisualsModel> OnVisualsModelChanged
    {
        add
        {
            // Added before the call below: AppearanceItemReward removes its handler when called,
            // and adding it afterwards would put it back.
            Context.VisualsChanged += value;
            if (Context.Visuals is { } visuals)
            {
                value(visuals);
            }
        }
        remove => Context.VisualsChanged -= value;
    }

    private static RewardContext Context => RewardContext.Current;

    /// <summary>True when the wardrobe holds the item.</summary>
    public static bool CheckWardrobeItemAvailability(int id) => Context.Wardrobe.IsItemAvailable(id);

    /// <summary>True while the garage lacks the part.</summary>
    public static bool CheckGarageItemAvailability(int id) => !Context.Garage.IsPartOwned(id);

    /// <summary>
    /// The list is filled at once, so a model that is needed but missing throws here and not while
    /// the list is read.
    /// </summary>
    public static List<IReward> GetAllRewards(Reward? reward) =>
        reward is null
            ? []
            :
            [
                // A pin shows the patch that the player wears now, not the number of pins won.
                .. Counted(
                    reward.LeaguePins,
                    _ => new PinReward(PinType.LeaguePin, Context.Profile.Profile.LeaguePins)
                ),
                .. Counted(reward.Fame, amount => new FameReward(amount)),
                .. reward.Chars.Select(GetCharacter).OfType<IReward>(),
                .. reward.TokenXps.Select(GetTokenXp).OfType<IReward>(),
                .. reward.Weapons.Select(weapon => new WeaponReward(Context.Crew.GetRewardWeapon(weapon))),
                .. GetBikeParts(reward),
                .. GetAppearanceItems(reward),
                .. Counted(reward.Coins, amount => new CoinReward(amount)),
                .. Counted(reward.StyleTokens, amount => new TokenReward(amount)),
                .. Counted(
                    reward.HolidayTokens,
                    amount => new HolidayTokenReward(Context.Holiday.CurrentHolidayType, amount)
                ),
                .. GetWares(reward.Wares?.Vector, multiplier: 1),
            ];

    public static List<IReward> GetAllRewards(GroupReward? reward) =>
        reward is null ? [] : [.. GetGroupPins(reward), .. GetAllRewards(reward.MemberReward)];

    /// <summary>
    /// The threshold applies before the multiplier: 0.8 is dropped even with multiplier 2, while 3
    /// with multiplier 0.5 gives 1.5. A null vector yields nothing.
    /// </summary>
    internal static IEnumerable<IReward> GetWares(WaresVector? vector, float multiplier) =>
        from ware in WareOrder
        let amount = vector?.GetValueByType(ware) ?? 0
        where amount >= 1
        select new WaresReward(amount * multiplier, ware);

    /// <summary>A character that this client has never heard of cannot be shown, and is left out.</summary>
    internal static ConChar? FindChar(int charId)
    {
        var con = Context.Crew.GetConChar(charId);
        if (con is null)
        {
            Log.Warning($"reward names the unknown character {charId}, skipping");
        }
        return con;
    }

    /// <summary>
    /// Makes one reward whatever the amount: 3 calls create(3) once, and 0 or less gives none. As
    /// create runs only for a positive amount, the profile or holiday model is not needed
    /// otherwise.
    /// </summary>
    private static IEnumerable<IReward> Counted(int amount, Func<int, IReward> create) =>
        amount > 0 ? [create(amount)] : [];

    /// <summary>
    /// The tier is the group's total: one war pin won by a group that holds four shows tier 4.
    /// Without a group, or with an empty one, no pins are listed.
    /// </summary>
    private static IEnumerable<IReward> GetGroupPins(GroupReward reward) =>
        Context.Group is { IsEmpty: false, Profile: { } group }
            ?
            [
                .. Counted(reward.DominationPins, _ => new PinReward(PinType.DominationPin, group.DominationPins)),
                .. Counted(reward.WarPins, _ => new PinReward(PinType.WarPin, group.WarPins)),
            ]
            : [];

    /// <summary>
    /// Null for an unknown character; OfType in GetAllRewards then drops it.
    /// </summary>
    private static CharacterReward? GetCharacter(Reward.Types.Char entry) =>
        FindChar(entry.CharId) is { } con ? new(con, entry) : null;

    private static TokenXpReward? GetTokenXp(Reward.Types.TokenXp entry)
    {
        // Tested first, since this id names no character to look up. The result is the open reward
        // with amount 0.
        if (entry.CharId == AnyCharId)
        {
            return new TokenXpReward();
        }
        // The player's avatar takes its name from the profile and its looks from the owned
        // character, not from the constants.
        if (Context.Crew.GetChar(entry.CharId) is { Kind: CharKind.Avatar } avatar)
        {
            return new((int)entry.TokenXp_, avatar.Appearance, Context.Profile.Name, avatar.Rarity.ToRewardQuality());
        }
        return FindChar(entry.CharId) is { } con ? new(entry, con) : null;
    }

    private static IEnumerable<IReward> GetBikeParts(Reward reward)
    {
        // Items come before decals, the order that BikeReward.PartIds promises.
        int[] partIds =
        [
            .. reward.BikeItems.Select(item => item.ItemId),
            .. reward.BikeDecals.Select(decal => decal.DecalId),
        ];
        // Only items count towards a whole bike. Were there four slots, four items and two decals
        // would give one bike of six parts, but three items and two decals five single parts.
        return reward.BikeItems.Count >= BikeExtensions.Slots.Count
            ? [new BikeReward(partIds)]
            : partIds.Select(id => new BikePartReward(id));
    }

    /// <summary>
    /// The empty case returns early, because reading the wardrobe or the avatar's gender throws
    /// until those models have arrived.
    /// </summary>
    private static IEnumerable<IReward> GetAppearanceItems(Reward reward) =>
        reward.AppearanceItems.Count == 0
            ? []
            : Context
                .Wardrobe.GetRewardableConItems(
                    Context.AvatarGender,
                    reward.AppearanceItems.Select(item => item.ItemId)
                )
                .Select(item => new AppearanceItemReward(item));
}
