using Brask.Core.ViewManagement;

namespace Brask.Shared.Battle;

/// <summary>The root of a place where battles are fought. <see cref="BattleLocationLayout"/> furnishes them all alike.</summary>
public abstract class ABattleLocationView : AView
{
    public string DisplayName { get; internal set; } = "";
    public int BattleLocationId { get; internal set; }
    public BattleCamController BattleCamController { get; internal set; } = null!;
    public BattleSetupPositionController BattleSetupPositionController { get; internal set; } = null!;
    public BattlePlayPositionController BattlePlayPositionController { get; internal set; } = null!;
    public IReadOnlyList<SpecialAssetSpot> SpecialAssetSpots { get; internal set; } = [];

    public void StartSetup(BattleWire.Location location, BattleParticipant opponent)
    {
        // The camera comes first: the nameplates ask for it as soon as they are shown.
        BattleCamController.StartSetup();
        ShowOpponent(opponent);
        ApplySpecialAssets(location);
    }

    public void ShowOpponent(BattleParticipant opponent)
    {
        BattleSetupPositionController.Node.SetActive(true);
        BattleSetupPositionController.SetOpponent(opponent);
    }

    public void EnableSetupUi(bool doEnable) => BattleSetupPositionController.EnableUi(doEnable);

    public void EndSetup()
    {
        BattleSetupPositionController.Node.SetActive(false);
        BattleCamController.EndSetup();
    }

    public void ApplySpecialAssets(BattleWire.Location location)
    {
        if (location.LocationId != BattleLocationId)
        {
            throw new InvalidOperationException(
                $"Location Id mismatch: View-LocationId is {BattleLocationId} but Model-LocationId is {location.LocationId}"
            );
        }
        if (SpecialAssetSpots.Count == 0)
        {
            return;
        }
        foreach (var spot in SpecialAssetSpots)
        {
            spot.RemoveItem();
        }
        // A spot that this scene lacks, such as one of a newer build's, holds nothing here.
        foreach (var (spotId, assetId) in location.SpecialAssets)
        {
            SpecialAssetSpots.FirstOrDefault(spot => spot.SpotId == spotId)?.PlaceAsset(assetId);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        BattleSetupPositionController.Node.SetActive(false);
        BattlePlayPositionController.Node.SetActive(false);
    }
}
