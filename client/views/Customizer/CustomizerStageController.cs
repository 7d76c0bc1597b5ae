using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Brask.Shared.ItemShops;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer;

/// <summary>
/// The bike on the stage. It wears the preview, which starts as the bike that the server has and lives only while
/// the garage is shown, with a record of what was bought on the tiles meanwhile.
/// </summary>
public sealed class CustomizerStageController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required Node bikeContainer;

    private ProfileModel? _profile;
    private GroupModel? _group;
    private BikeController? _bikeController;
    private BikeAppearance? _currentAppearance;
    private BikeAppearance? _previewAppearance;

    /// <summary>Parts asked for on a tile while the preview lasts, by slot and by item or decal, and not saved yet.</summary>
    private readonly TileBuys<(BikePartSlot Slot, PartType Type)> _bought = new();

    /// <summary>The bike as it was last saved.</summary>
    public BikeAppearance? CurrentAppearance => _currentAppearance;

    /// <summary>What the stage shows.</summary>
    public BikeAppearance? PreviewedAppearance => _previewAppearance;

    public BikeController? Bike => _bikeController;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        _currentAppearance = profile.BikeAppearance.Clone();
        // A saved bike sends a new model, which must not throw away what is still being tried on.
        if (_previewAppearance is null)
        {
            _previewAppearance = _currentAppearance.Clone();
            _bought.Clear();
        }
        Funnel();
    }

    /// <summary>A part that its tile asks to buy, while it is tried on. It counts as bought once it is owned.</summary>
    public void AddBought(int partId, Promise purchase) =>
        _bought.Add((partId.ToSlot(), partId.ToPartType()), partId, purchase);

    /// <inheritdoc cref="TileBuys{TPlace}.Answered"/>
    public Promise PurchasesAnswered() => _bought.Answered();

    /// <summary>
    /// The saved bike with what was bought on a tile for each place that still shows it, or shows a part not owned in
    /// its stead.
    /// </summary>
    public BikeAppearance WithBoughtShown(Func<int, bool> isOwned)
    {
        var wearing = (_currentAppearance ?? new BikeAppearance()).Clone();
        if (_previewAppearance is not { } preview)
        {
            return wearing;
        }

        foreach (var (_, id) in _bought.Shown(place => PartAt(preview, place), isOwned))
        {
            wearing.SetPart(id);
        }
        return wearing;
    }

    /// <summary>The bike was saved: whatever was bought is on it now, or was put aside for something owned.</summary>
    public void ForgetBought() => _bought.Clear();

    /// <summary>
    /// The preview less what in it is still not owned: such a part gives way to what was bought for its place on a
    /// tile, or else to the saved bike's.
    /// </summary>
    public BikeAppearance KeepOwned(BikeAppearance preview, Func<int, bool> isOwned)
    {
        var saved = _currentAppearance ?? preview;
        var kept = preview.Clone();
        BikeExtensions.ForeachSlot(slot =>
        {
            var (tried, worn) = (kept.GetSlotByType(slot), saved.GetSlotByType(slot));
            kept.SetSlotByType(
                slot,
                new BikeAppearance.Types.Slot
                {
                    ItemId = _bought.Keep((slot, PartType.Item), tried.ItemId, worn.ItemId, isOwned),
                    DecalId = _bought.Keep((slot, PartType.Decal), tried.DecalId, worn.DecalId, isOwned),
                }
            );
        });
        return kept;
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Funnel();
    }

    public void ApplyAppearance(BikeAppearance appearance)
    {
        _previewAppearance = appearance.Clone();
        Funnel();
    }

    public void ApplyCurrentAppearance()
    {
        if (_currentAppearance is { } current)
        {
            ApplyAppearance(current);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_bikeController is not null)
        {
            BikeManager.Release(_bikeController);
            _bikeController = null;
        }
        (_previewAppearance, _profile, _group) = (null, null, null);
    }

    private static int PartAt(BikeAppearance appearance, (BikePartSlot Slot, PartType Type) place)
    {
        var record = appearance.GetSlotByType(place.Slot);
        return place.Type == PartType.Decal ? record.DecalId : record.ItemId;
    }

    private void Funnel()
    {
        if (_group is null || _previewAppearance is null || _profile is null)
        {
            return;
        }

        // A clean bike: the garage is where it is polished.
        var look = new BikeLook(_previewAppearance, _group, _profile, 0);
        if (_bikeController is not null)
        {
            _bikeController.ApplyLook(look);
        }
        else
        {
            _bikeController = BikeManager.Create(bikeContainer, look, enableLighting: true);
            _bikeController.SetShadowBlobEnabled(false);
        }
        // A parked bike does not smoke.
        _bikeController.EnableParticlesAtSlot(BikePartSlot.SlotExhaust, false);
    }
}
