using Brask.Core.Extensions;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using WaresVector = Generated.Quarrin.Game.WaresVector;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.ItemStreams;

/// <summary>The usual streams, ready to be played. Points are in screen pixels.</summary>
public static class ItemStreamUtility
{
    public static ItemStream SpawnWaresStream(WareType type, Vector2 start, Vector2 end, int count) =>
        new(ItemStreamUI.CreateWareItem(type), start, end, count);

    public static ItemStream SpawnCoinStream(Vector2 start, Vector2 end, int count) =>
        new(ItemStreamUI.CreateCoinItem(), start, end, count);

    public static ItemStream SpawnStyleTokenStream(Vector2 start, Vector2 end, int count) =>
        new(ItemStreamUI.CreateStyleTokenItem(), start, end, count);

    public static ItemStream SpawnWeaponScrapsStream(Vector2 start, Vector2 end, int count) =>
        new(ItemStreamUI.CreateWeaponScrapsItem(), start, end, count);

    /// <summary>How many icons of each ware stand for one share of the storage. The counts have fractions.</summary>
    public static WaresVector GetWaresItemCount(float ratio) => CountsFor(_ => ratio);

    /// <summary>How many icons stand for an amount, measured against the storage that is shown.</summary>
    public static WaresVector GetWaresItemCount(WaresVector amount) =>
        CountsFor(type =>
            amount.GetValueByType(type) / Math.Max(ResourceController.WaresStorage.OrDefault().GetValueByType(type), 1)
        );

    /// <summary>Lets the amount float up from a node, if the reward's only ware is money.</summary>
    public static void MaybeShowAmountDisplay(RewardWrapper wrapper, Node parent)
    {
        var wares = wrapper.ToWaresVector();
        if (wares.HasOnlyOfType(WareType.Money))
        {
            ItemStreamUI.CreateDisplay(parent).SetData(wares.Money, WareType.Money);
        }
    }

    private static WaresVector CountsFor(Func<WareType, double> ratioOf)
    {
        float Count(WareType type) => ItemStreamUI.GetDefaultWaresCount(Maths.Clamp01((float)ratioOf(type)));

        return new()
        {
            Money = Count(WareType.Money),
            Material = Count(WareType.Material),
            Medicine = Count(WareType.Medicine),
            Munition = Count(WareType.Munition),
        };
    }
}
