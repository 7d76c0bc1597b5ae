/*
 * Assembles a location's node tree from its scenery, the shared cameras, both sets of positions
 * and the prop spots. The out parameters yield the controllers while the tree is built, so it has
 * to come before the lines that hand them to the view.
 */
namespace Brask.Shared.Battle;

/// <summary>Puts the cameras and the positions, which all locations share, into a scenery.</summary>
public static class BattleLocationLayout
{
    public static Node Build(
        ABattleLocationView view,
        int id,
        string displayName,
        Node scenery,
        params SpecialAssetSpot[] spots
    )
    {
        // Both sets of positions start hidden, so whoever needs one has to activate it.
        var root = new Node().Containing([
            scenery,
            BattleCameraLayout.Build(out var cameras),
            BattlePositionsLayout.Setup(out var setup).Inactive(),
            BattlePositionsLayout.Play(out var play).Inactive(),
            .. spots.Select(spot => spot.Node),
        ]);
        (view.BattleLocationId, view.DisplayName, view.SpecialAssetSpots) = (id, displayName, spots);
        view.BattleCamController = cameras;
        view.BattleSetupPositionController = setup;
        view.BattlePlayPositionController = play;
        return root.With(view);
    }
}
