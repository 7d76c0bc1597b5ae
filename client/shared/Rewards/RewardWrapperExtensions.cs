namespace Brask.Shared.Rewards;

// TODO: the operations on rewards.
public static class RewardWrapperExtensions
{
    public enum RewardType
    {
        Money,
        Medicine,
        Munition,
        Material,
        Weapon,
        WeaponPlus,
        Char,
        CharPlus,
        Coins,
        StyleToken,
        Fame,
        Pin,
        BikePart,
        AppearanceItems,
        HolidayToken,
        Bike,
        Secret,
        UnknownWeapon,
        TokenXp,
        Hint,
    }

    public enum RewardQuality
    {
        Common,
        Rare,
        Epic,
    }
}
