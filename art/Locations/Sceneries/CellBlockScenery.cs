/*
 * Turns the shared hall into a prison with two tiers of nine cells, a gallery, stairs and tables.
 * Tier ties the parts together: it spaces the cell rows, sets the height of the gallery and the
 * rise of the stairs. BarredCell draws a cell as layers on the wall, from the dark interior out to
 * the bars and a lamp. Build returns the finished set.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A cell block with a gallery, under cold lamps.</summary>
public static class CellBlockScenery
{
    private const float Tier = 2.9f;
    private const float Cell = 3;

    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Light.SunLight = new(0.8f, 0.84f, 0.74f);
        set.Light.SkyLight = new(0.28f, 0.36f, 0.42f);
        var wall = set.Ground.ShopFloor(0x7C8484).Hall(0xA8B0A4, Paints.Teal);
        wall.Brickwork(Indoors.Width, 7);
        for (var tier = 0; tier < 2; tier++)
        {
            foreach (var cell in wall.Up(tier * Tier).Row(9, Cell))
            {
                BarredCell(cell);
            }
        }
        // The slab is centred at 2.8 and 0.22 thick, so its top comes level with the upper cells
        // at about 2.9.
        var gallery = wall.At(0, Tier - 0.1f, -0.6f)
            .Paint(Paints.Slate)
            .Box(Indoors.Width, 0.22f, 1.2f)
            .At(0, 0.1f, -0.55f);
        gallery.Paint(Paints.Yellow).Railing(Indoors.Width, 1, 1.5f);
        gallery.At(0, 0.3f, -0.08f).Placard("BLOCK C", Paints.Cream, Paints.Wine, 2.4f, 0.7f);

        // Thirteen steps of Tier / 13 climb exactly one tier; a change to the count has to be made
        // in both places.
        var stairs = set.At(-8, 5.2f).Turn(-90).Paint(Paints.Slate).Steps(13, 1.1f, Tier / 13);
        stairs
            .Paint(Paints.Yellow)
            .Rod(new(-0.55f, Tier + 0.9f, 0), new(-0.55f, 1, -4.1f), 0.08f)
            .Rod(new(-0.55f, 0, -4.1f), new(-0.55f, 1, -4.1f), 0.08f);
        foreach (var table in set.At(4.4f, 5).Row(2, 4.6f))
        {
            table
                .Paint(Paints.Steel)
                .Block(0.3f, 0.7f, 0.3f)
                .Up(0.7f)
                .Block(2.2f, 0.08f, 0.9f)
                .Paint(Paints.Orange)
                .Block(0.45f, 0.13f, 0.3f);
            foreach (var stool in table.At(0, 0, -0.75f).Row(3, 0.75f))
            {
                // Squashes the stool to 60 percent of its height only, which leaves its width as
                // it was.
                stool.Scale(1, 0.6f, 1).Stool(Paints.Orange);
            }
        }
        return set.Finish();
    }

    private static void BarredCell(Sketch foot)
    {
        // Steps out past the plate and one facade layer, so that the window and bunks show in
        // front of the dark interior.
        var inside = foot.Up(1.15f).Paint(Paints.Iron).Plate(2.2f, 2.3f, 0.06f).At(0, 0, -0.06f - Facades.Layer);
        inside.Paint(new Paint(Color.Hex(0x88B4D4), Glow: 0.8f)).At(0.45f, 0.65f, 0).Panel(0.5f, 0.35f);
        foreach (var bunk in inside.Paint(Paints.Orange.Shade(0.6f)).At(-0.4f, -0.25f, 0).Row(2, 0, 0.8f))
        {
            bunk.Panel(1.2f, 0.18f);
        }
        foot.Up(1.15f).Paint(Paints.Steel).Bars(2.2f, 2.3f, 0.2f).At(0.7f, 0, 0).Plate(0.25f, 0.3f, 0.2f);
        // Half a cell to the side puts the lamp between this cell and the next.
        foot.At(Cell / 2, 2.1f, 0).Neon(Paints.Cream, 0.3f, 0.16f).Halo(0x303C38, 1.6f, 1.8f);
    }
}
