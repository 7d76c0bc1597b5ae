/*
 * Checks how a battle location shows the props that a server message assigns to its spots.
 * Location builds a view with two spots, Asking builds the message, and Props reads back what
 * stands on a spot. Each message describes the whole wish, so one view is sent several in a row to
 * show that earlier props give way.
 */
using Brask.Client.Tests.Framework;
using Brask.Shared.Battle;

namespace Brask.Client.Tests.Battles;

/// <summary>The props that the server asks a location to show for one fight.</summary>
public sealed class SpecialAssetTests : FrameworkTest
{
    private const int LocationId = 7;

    [Fact]
    public void Each_spot_the_scene_has_shows_its_prop_and_unknown_spots_and_props_are_passed_over()
    {
        var (view, yard, roof) = Location();
        view.ApplySpecialAssets(Asking((1, 20)));

        // Spots 9 and 8 don't exist here and are skipped without stopping spot 2 from getting its
        // crate. Spot 1 is no longer named, so its barrel goes.
        view.ApplySpecialAssets(Asking((9, 10), (2, 10), (8, 20)));

        Assert.Empty(Props(yard));
        Assert.Equal(["Crate"], Props(roof));

        // Asset 30 is unknown to spot 1, which stays empty, while the barrel replaces the crate on
        // spot 2.
        view.ApplySpecialAssets(Asking((1, 30), (2, 20)));
        Assert.Empty(Props(yard));
        Assert.Equal(["Barrel"], Props(roof));
    }

    [Fact]
    public void A_scene_of_another_location_is_refused()
    {
        var (view, _, _) = Location();

        var refusal = Assert.Throws<InvalidOperationException>(() =>
            view.ApplySpecialAssets(new() { LocationId = LocationId + 1 })
        );

        Assert.Equal("Location Id mismatch: View-LocationId is 7 but Model-LocationId is 8", refusal.Message);
    }

    /// <summary>
    /// Destroyed props are filtered out because they may still be listed among the children.
    /// </summary>
    private static IEnumerable<string> Props(Node spot) =>
        spot.Children.Where(prop => !prop.IsDestroyed).Select(prop => prop.Name);

    /// <summary>
    /// Each spot may be named only once, since ToDictionary throws on a repeated key.
    /// </summary>
    private static BattleWire.Location Asking(params (int Spot, int Asset)[] assets) =>
        new()
        {
            LocationId = LocationId,
            SpecialAssets = { assets.ToDictionary(pair => pair.Spot, pair => pair.Asset) },
        };

    private static (ABattleLocationView View, Node Yard, Node Roof) Location()
    {
        var view = new Yard();
        var yard = Spot(1);
        var roof = Spot(2);
        BattleLocationLayout.Build(view, LocationId, "Yard", new Node(), yard, roof);
        return (view, yard.Node, roof.Node);
    }

    private static SpecialAssetSpot Spot(int id) =>
        new Node($"Spot {id}").Attach(
            new SpecialAssetSpot
            {
                DisplayName = $"Spot {id}",
                SpotId = id,
                SpecialAssets =
                [
                    new("Crate", 10, () => new Node("Crate")),
                    new("Barrel", 20, () => new Node("Barrel")),
                ],
            }
        );

    private sealed class Yard : ABattleLocationView;
}
