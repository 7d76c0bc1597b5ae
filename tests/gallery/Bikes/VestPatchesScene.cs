/*
 * Shows four looks in two rows, the same character above and below but turned by half a circle.
 * The looks differ in profile and in the rank the group gives the owner.
 */
using Brask.Shared.Character;
using Generated.Quarrin.Services.Group;

namespace Brask.Gallery.Bikes;

/// <summary>Front and back of a president who has earned everything, of a member, and of a prospect.</summary>
internal sealed class VestPatchesScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        Showroom.Open(stage);
        // The owner is shared by the scenes, so the honours go on a clone; the member and the
        // prospect below still use the plain one.
        var legend = Showroom.Owner.Clone();
        (legend.Elite, legend.LeaguePins) = (true, 4);
        legend.FameAppearance = new()
        {
            Pin = 3,
            FearlessPatch = 1,
            BadassPatch = 1,
            BastardPatch = 1,
            LegendPatch = 1,
            SideRocker = 1,
            VestOutline = 1,
        };
        var winners = Showroom.Group();
        (winners.DominationPins, winners.WarPins) = (2, 1);
        Look[] looks =
        [
            new(Showroom.Appearance(0), legend, winners),
            new(Showroom.Appearance(1), legend, winners),
            new(Showroom.Appearance(2), Showroom.Owner, Showroom.Group(GroupRankType.Member)),
            new(Showroom.Appearance(3), Showroom.Owner, Showroom.Group(GroupRankType.Prospect)),
        ];
        // The list runs twice over four columns: index 1 is the second look turned by 180 degrees,
        // index 5 the same look unturned, right below it.
        foreach (var (index, look) in looks.Concat(looks).Index())
        {
            var cell = Showroom.AddCell(stage, index, (looks.Length, 2), new(0, 1.4f, -2.3f), 2);
            var spot = cell.Add(new Node("Spot").Placed(default, new(0, index < looks.Length ? 180 : 0, 0)));
            CharacterManager.Create(spot, look);
        }
    }
}
