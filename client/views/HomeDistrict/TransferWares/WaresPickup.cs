/*
 * Shows a bubble while a building's stash can be collected, and carries its wares to the top bar.
 * Refresh must come first, as it supplies the building, the home and the ware. A tap locks the
 * bubble, asks the service for the transfer, and splits the amount it reports among shards, each
 * of which calls TransferFrom when its time comes. TransferImmediately takes the same last step
 * without shards. The lock holds until the transaction ends, and then Refresh catches up.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Home;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using Brask.Shared.Wares.Data;

namespace Brask.Views.HomeDistrict.TransferWares;

/// <summary>The bubble over a building with a stash, and the way of its wares into the top bar.</summary>
public sealed class WaresPickup : Component, IClickHandler
{
    private const float ThresholdOneShard = 0.25f;
    private const float ThresholdTwoShards = 0.6f;
    private const float EffectDuration = 1.5f;

    public required Camera renderCam;
    public required Node uiContainer;
    public required Image bgImage;
    public required Image typeIcon;
    public Color fullStashColor = Colors.DefaultNegative;
    public required WareDisplay wareDisplay;
    public required Node shardsContainer;
    public required Template<WaresPickupShard> pickupShardTemplate;
    public required Node[] shardTargets;
    public required Node effectsContainer;
    public required Template<WareAmountDisplay> amountDisplayTemplate;

    private BuildingModel _building = null!;
    private HomeModel _home = null!;
    private WareDef _ware = null!;
    private bool _initialized;
    private bool _locked;

    /// <summary>
    /// A bound belongs to the smaller count: 0.25 gives one shard, 0.6 gives two, and anything
    /// above gives three.
    /// </summary>
    public static int GetShardCount(float ratio) =>
        ratio switch
        {
            <= ThresholdOneShard => 1,
            <= ThresholdTwoShards => 2,
            _ => 3,
        };

    /// <summary>Whole parts, as even as they can be; the first also takes the fraction.</summary>
    public static double[] GetShardValues(double baseValue, int shardCount)
    {
        // For 10.5 in three shards, share 3 and larger 1 give 4, 3, 3, and the fraction then makes
        // the first 4.5.
        var (share, larger) = Math.DivRem((long)baseValue, shardCount);
        double[] values = [.. Enumerable.Range(0, shardCount).Select(index => share + (index < larger ? 1 : 0))];
        values[0] += baseValue % 1;
        return values;
    }

    public void Refresh(BuildingModel building, HomeModel home)
    {
        (_building, _home) = (building, home);
        // The ware is settled by the first building given, and the guard keeps its effects from
        // being built again.
        if (!_initialized)
        {
            _initialized = true;
            _ware = AssetBundleUtils.GetWareDefByType(building.WareType);
            typeIcon.Sprite = _ware.Icon;
            _ware.PickupEffects.Build(effectsContainer);
        }

        // The new models are already stored, so the Refresh after the transaction shows them.
        if (_locked)
        {
            return;
        }

        // An upgrading building with full storage hides its bubble; without an upgrade the bubble
        // stays, and a tap shakes the display.
        var yieldsToProgress = building.IsUpgrading && home.IsStorageFull(building.WareType);
        uiContainer.SetActive(!building.UpgradeCompleted && building.IsStashTransferable() && !yieldsToProgress);
        typeIcon.Color = bgImage.Color =
            building.Stash.Sum() >= building.MaxStash.Sum() ? fullStashColor : _ware.UiColor;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_locked || !_building.IsStashTransferable())
        {
            return;
        }

        if (_home.FreeStorage.GetValueByType(_ware.Type) < 1)
        {
            wareDisplay.MaybeShakeWare(_home, [_ware.Type]);
            return;
        }

        _locked = true;
        AudioManager.Play(Track.ClickResource);
        // Waits for an update so that the request below has been started before Pop reads _locked.
        App.PromiseTimer.WaitUntil(time => time.Updates > 0).Then(Pop).Done();
        // Taken before the request, since a Refresh during it may replace _building by one whose
        // stash has been emptied.
        var ratio = RatioOf(_building.Stash.Sum());
        ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Home.TransferWare(_building.Type)
                    .Then(result => TransferWithShard(transaction, TransferredOf(result, _ware.Type), ratio))
            )
            .Finally(() =>
            {
                // Unlocked first, or Refresh would return early and leave the bubble hidden.
                _locked = false;
                Refresh(_building, _home);
            })
            .Done();
    }

    public Promise TransferWithShard(IResourceTransaction transaction, double amount, float stashFillRatio)
    {
        var freeTargets = shardTargets.ToList();
        var flights = new List<Promise>();
        foreach (var value in GetShardValues(amount, GetShardCount(stashFillRatio)))
        {
            // Drawn without putting back, so no two shards of a stash share a spot; shardTargets
            // must hold at least as many as GetShardCount can give.
            var target = freeTargets[Rng.Range(0, freeTargets.Count)];
            freeTargets.Remove(target);
            var shard = pickupShardTemplate.Build(shardsContainer);
            // Each shard passes on the fill ratio of the whole stash, not that of its own value.
            shard.SetData(_ware, place => TransferFrom(place, transaction, value, stashFillRatio));
            flights.Add(shard.Animate(Node.Position, target.Position));
        }
        return Promise.All(flights);
    }

    /// <summary>What the answer moved of one ware. An answer without its wares moved none.</summary>
    internal static double TransferredOf(HomeWire.TransferWareResult result, HomeWire.WareType ware) =>
        result.Transferred.OrDefault().GetValueByType(ware);

    public Promise TransferImmediately(IResourceTransaction transaction, double amount) =>
        TransferFrom(Node.Position, transaction, amount, RatioOf(amount));

    private float RatioOf(double amount) => (float)(amount / _building.MaxStash.Sum());

    private Promise Pop()
    {
        // A request that failed at once has already put the bubble back.
        if (_locked)
        {
            uiContainer.SetActive(false);
        }
        // Runs apart from the transaction, which does not wait for these effects.
        effectsContainer.SetActive(true);
        return App.PromiseTimer.WaitFor(EffectDuration).Then(() => effectsContainer.SetActive(false));
    }

    private Promise TransferFrom(Vector3 place, IResourceTransaction transaction, double amount, float stashRatio)
    {
        // An inactive pickup shows no flight, and the resolved promise lets the transaction go on.
        if (!Node.IsActiveInHierarchy)
        {
            return Promise.Resolved();
        }

        var label = amountDisplayTemplate.Build(shardsContainer);
        label.Node.Position = place;
        label.SetData(amount, _ware.Type, renderCam);
        return transaction.AddWares(
            wareDisplay,
            new GameWire.WaresVector().AddWare(_ware.Type, amount),
            renderCam.WorldToScreen(place),
            ItemStreamUtility.GetWaresItemCount(stashRatio)
        );
    }
}
