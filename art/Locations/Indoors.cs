/*
 * Builds a hall 28 wide, 24 deep and 8 high, with its back wall at z = 7, plus floors and fittings
 * for it. The floor methods and Pendant return the ground they were called on, while Hall returns
 * the foot of the back wall for scenes to decorate. Middle gives the centre of the floor, from
 * which the side walls, ceiling, boards and tiles are laid out. Hall draws its walls through Wall
 * and adds a Gate to each side.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>The shell and the floors of the one hall that all indoor locations furnish.</summary>
internal static class Indoors
{
    public const float Width = 28;
    public const float BackWall = 7;

    private const float Height = 8;
    private const float Depth = 24;
    private const float DadoHeight = 1.2f;

    extension(Sketch ground)
    {
        /// <summary>Walls with a gate in each side, and a ceiling that lets the light through. Gives the back wall.</summary>
        public Sketch Hall(Paint paint, Paint dado)
        {
            var middle = Middle(ground).Shadowless();
            var back = ground.At(0, 0, BackWall).Paint(paint);
            // Only the sketch passed to Wall is shadowless; the one returned to the scene does not
            // carry that setting.
            Wall(back.Shadowless(), Width, dado);
            foreach (var side in middle.Paint(paint).BothSides())
            {
                // The shift is 7 - 12 = -5, so the gate stands as far from the wall's centre as
                // the origin is from the hall's.
                Gate(Wall(side.At(Width / 2, 0, 0).Turn(90), Depth, dado).At(BackWall - Depth / 2, 0, 0));
            }
            middle.Paint(paint.Shade(0.5f)).Up(Height).Pitch(-90).Panel(Width, Depth);
            return back;
        }

        public Sketch Floorboards(Paint paint)
        {
            const float Board = 0.6f;
            const float Length = 7;
            var dice = ground.Dice();
            foreach (var course in Middle(ground).Row((int)(Depth / Board), 0, 0, Board))
            {
                // Five boards of 7 make 35 for a width of 28, which leaves 3.5 spare at each end
                // to cover the shift of the course.
                foreach (var board in course.At(dice.Spread(Length / 2), 0, 0).Row(5, Length))
                {
                    board.Paint(paint.Shade(dice.Between(0.86f, 1.08f))).Floor(Length, Board);
                }
            }
            return ground;
        }

        // Counts round up so that the tiles reach the walls: a tile of 1.5 gives 19 across and 16
        // deep.
        public Sketch Tiles(Paint first, Paint second, float tile) =>
            Middle(ground)
                .Chequers(first, second, (int)MathF.Ceiling(Width / tile), (int)MathF.Ceiling(Depth / tile), tile);

        /// <summary>Concrete slabs with a yellow line along the back of the fighting ground.</summary>
        public Sketch ShopFloor(Paint paint)
        {
            ground.Tiles(paint, paint.Shade(0.95f), 4);
            // The line lies at 0.012 to stay above the patches of Mottle, which rise to 0.006.
            ground.Mottle(paint.Shade(0.93f), 24, 9).Paint(Paints.RoadYellow).At(0, 0.012f, 3.8f).Floor(Width, 0.16f);
            return ground;
        }

        /// <summary>A lamp that hangs from the ceiling down to a height, and its light on the floor.</summary>
        public Sketch Pendant(Paint shade, float height = 3.6f)
        {
            var lamp = ground.Pool(Glows.Warm.Shade(0.7f), 4.5f).Shadowless().Up(height);
            // The rod fills the gap up to the ceiling, 8 - 3.6 = 4.4 by default, so the height
            // must stay below Height.
            lamp.Paint(Paints.Iron).Rod(default, new(0, Height - height, 0), 0.04f);
            lamp.Paint(shade.Glowing(0.3f)).Loft(8, new(0, 0.5f), new(0.3f, 0.14f), new(0.42f, 0.08f));
            lamp.Paint(Paints.Lamplight).Ball(0.17f, 6).Halo(Glows.Warm, 1.8f, 1.5f);
            return ground;
        }

        /// <summary>Pilasters along a wall, which stands on the origin.</summary>
        public Sketch Pilasters(Paint paint, float spacing, float width = 0.4f)
        {
            // Rounds down to an even count, which keeps the middle of the wall free: a spacing of
            // 7 gives 4 pilasters, one above 14 gives none.
            foreach (var pilaster in ground.Paint(paint).Up(Height / 2).Row((int)(Width / spacing / 2) * 2, spacing))
            {
                pilaster.Plate(width, Height, 0.25f);
            }
            return ground;
        }
    }

    private static Sketch Middle(Sketch ground) => ground.At(0, 0, BackWall - Depth / 2);

    /// <summary>The evening outside is only painted: nobody gets near enough to tell.</summary>
    private static void Gate(Sketch foot)
    {
        const float GateWidth = 5.5f;
        const float Band = 0.6f;
        Paint[] view = [0xC89C6C, 0xD8AC78, 0xF8C890, 0xF0B490, 0xD0A09C, 0xA08CAC];
        // The number of colours sets the opening's height, here 6 * 0.6 = 3.6, and the frame
        // follows it.
        var height = view.Length * Band;
        var opening = foot.Paint(Paints.DarkWood)
            .Up(height / 2)
            .Plate(GateWidth + 0.6f, height + 0.6f, 0.1f)
            .At(0, 0, -0.12f);
        foreach (var (index, band) in opening.Row(view.Length, 0, Band).Index())
        {
            band.Paint(view[index].Glowing()).Panel(GateWidth, Band);
        }
        foreach (var mesa in opening.At(0, -Band, -0.03f).Paint(new Paint(Color.Hex(0xC87858), Glow: 1)).Row(2, 3))
        {
            var rise = mesa.Dice().Between(0.5f, 1.1f);
            mesa.Face(new(-1.1f, 0, 0), new(-0.6f, rise, 0), new(0.5f, rise, 0), new(1.1f, 0, 0));
        }
        foreach (var lamp in foot.Up(2.8f).Row(2, GateWidth + 3))
        {
            lamp.Lantern().Halo(Glows.Warm, 3, 3.4f);
        }
        foot.At(0, 0, -1.5f).Pool(Glows.Warm, 6);
    }

    private static Sketch Wall(Sketch wall, float width, Paint dado)
    {
        // Starts where the dado ends: a panel 6.8 high around 4.6 spans 1.2 to 8.
        wall.Up((Height + DadoHeight) / 2).Panel(width, Height - DadoHeight);
        wall.Paint(dado).Up(DadoHeight / 2).Plate(width, DadoHeight, 0.03f);
        wall.Paint(dado.Shade(0.7f)).Up(DadoHeight).Plate(width, 0.1f, 0.045f);
        return wall;
    }
}
