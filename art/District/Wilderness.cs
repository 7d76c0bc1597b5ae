/*
 * Covers the land with a grid of uneven sand triangles and scatters plants and stones over it.
 * Pieces cuts the land into squares, and Cover draws the cells of one, skipping those under the
 * town. Knot displaces the corners, IsFree decides whether a corner may carry anything, and Grow
 * chooses what. Chance comes from dice seeded with positions, so neighbouring cells agree on the
 * corners they share.
 */
using Brask.Art.Kit;
using static Brask.Art.District.TownPlan;
using static Brask.Art.District.TownScenery;

namespace Brask.Art.District;

/// <summary>The desert: faceted sand, and the plants and stones that keep clear of everything built.</summary>
internal static class Wilderness
{
    private const float Cell = 7;
    private const int CellsPerPiece = 4;
    private const float SandLevel = -0.05f;

    public static IEnumerable<Node> Pieces()
    {
        // Steps by 28, so the last row and column reach past the edge of the land instead of
        // leaving a gap.
        for (var x = Land.Min.X; x < Land.Max.X; x += Cell * CellsPerPiece)
        {
            for (var z = Land.Min.Z; z < Land.Max.Z; z += Cell * CellsPerPiece)
            {
                var corner = new Vector2(x, z);
                // Drawn from the origin, because the corners are already positions in the world.
                yield return Piece(0, 0, land => Cover(land, corner));
            }
        }
    }

    private static void Cover(Sketch land, Vector2 corner)
    {
        for (var index = 0; index < CellsPerPiece * CellsPerPiece; index++)
        {
            // The remainder counts along x and the quotient along z: index 6 is the third cell of
            // the second row.
            var cell = corner + new Vector2(index % CellsPerPiece, index / CellsPerPiece) * Cell;
            var (a, b, c, d) = (
                Knot(cell),
                Knot(cell + new Vector2(0, Cell)),
                Knot(cell + new Vector2(Cell)),
                Knot(cell + new Vector2(Cell, 0))
            );
            // A cell with even one corner outside is drawn, or bare ground would show at the
            // town's edge.
            if (IsPaved(a) && IsPaved(b) && IsPaved(c) && IsPaved(d))
            {
                continue;
            }

            var dice = new Dice(a);
            var sand = Paints.Sand.Mix(
                Paints.Adobe,
                Maths.Clamp01(Noise.At(a.X * 0.03f + 20, a.Z * 0.03f + 20) * 1.4f - 0.4f)
            );
            land.Shadowless()
                .Paint(sand.Shade(dice.Between(0.988f, 1.012f)))
                .Face(a, b, c)
                .Paint(sand.Shade(dice.Between(0.988f, 1.012f)))
                .Face(a, c, d);
            if (IsFree(a))
            {
                Grow(land.At(a), dice);
            }
        }
    }

    /// <summary>A corner of the grid, pushed aside so that no grid is seen.</summary>
    private static Vector3 Knot(Vector2 place)
    {
        var knot = new Vector3(place.X, SandLevel, place.Y);
        // Seeded with the undisturbed place, which must come out exactly equal in each cell that
        // shares the corner, or the sand would tear. Whole numbers for Cell and the land's corner
        // ensure that.
        var dice = new Dice(knot);
        return knot + new Vector3(dice.Spread(Cell * 0.35f), 0, dice.Spread(Cell * 0.35f));
    }

    // Sand under the town would be drawn only to be covered.
    private static bool IsPaved(Vector3 place) =>
        place is { X: > WestLane and < EastLane, Z: > FrontStreet and < BackStreet };

    /// <summary>
    /// Rules out the town with a margin, then strips along the roads that lead out and along the
    /// railway, and last the landmarks' circles.
    /// </summary>
    private static bool IsFree(Vector3 place) =>
        place
            is not {
                X: > WestLane - Setback and < EastLane + Setback,
                Z: > FrontStreet - Setback and < Landmarks.Railway + 4
            }
        && MathF.Abs(place.X - MiddleAvenue) > Setback
        && MathF.Abs(place.Z - MainStreet) > Setback
        && MathF.Abs(place.Z - Landmarks.Railway) > 4
        && !Landmarks.Occupies(place);

    private static void Grow(Sketch ground, Dice dice)
    {
        var beside = ground.At(dice.Between(1, 2), 0, dice.Spread(2));
        // The limits are cumulative: a draw of 0.3 falls between 0.14 and 0.36 and gives a shrub.
        // From 0.8 up the spot stays bare.
        switch (dice.Between(0, 1))
        {
            case < 0.14f:
                ground.Cactus(dice.Between(2.2f, 4));
                beside.Rock(0.4f);
                break;
            case < 0.36f:
                ground.Shrub(dice.Between(0.45f, 0.85f));
                break;
            case < 0.52f:
                ground.Rock(dice.Between(0.35f, 0.8f));
                break;
            case < 0.58f:
                ground.Rock(dice.Between(1.3f, 2.3f));
                beside.Rock(0.9f);
                break;
            case < 0.8f:
                foreach (var blade in ground.Shadowless().Paint(Paints.Olive.Mix(Paints.RoadYellow, 0.35f)).Around(5))
                {
                    blade.Sheet(new(-0.14f, 0, 0), new(0, dice.Between(0.6f, 1), 0.55f), new(0.14f, 0, 0));
                }
                break;
        }
    }
}
