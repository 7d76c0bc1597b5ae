using Brask.Art.District;
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>The models of the district's buildings.</summary>
public static class BuildingModels
{
    /// <summary>Stage 0 is the empty lot.</summary>
    public const int StageCount = 4;

    // TODO: a model of its own for each building.
    public static StageModel Of(HomeWire.BuildingType type, int stage)
    {
        var lot = TownPlan.LotOf(type);
        var site = Sketch.New();
        var (width, height, depth) = (lot.Width - 4, stage == 0 ? 1 : lot.MaxHeight * (stage + 1) / 5 + 1, 8f);
        var body = new Bounds(new(-width / 2, 0, -depth / 2), new(width / 2, height, depth / 2));
        if (stage == 0)
        {
            site.At(0, 0, 3).Fence(width).At(2, 0, -2).Tyres(3).At(-5, 0, -2).Shrub();
            return new StageModel(site.ToProp(), body);
        }

        site = site.Paint(
            new Dice(lot.Center).Pick(Paints.Brick, Paints.Adobe, Paints.Teal, Paints.Plum, Paints.Olive)
        );
        var walls = site.House(width, height, depth).Walls(width, depth);
        walls[0].Wall.Door(Paints.DarkWood).Up(1.7f).Windows(2, width * 0.6f).Up(1.5f).Awning(width - 1, Paints.Orange);
        walls[0].Wall.Up(height + 0.8f).Sign(type.ToString().ToUpperInvariant(), Paints.Orange, 5, 1.4f);
        walls[1].Wall.Up(1.8f).Windows(2, 3);
        return new StageModel(site.ToProp(), body)
        {
            ClubSign = type == HomeWire.BuildingType.Main ? (new(0, height - 1.2f, -depth / 2 - 0.1f), 6) : null,
        };
    }
}
