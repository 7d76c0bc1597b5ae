using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A black parlour under sweeping red roofs, with a pierced heart.</summary>
internal static class TattooStudioModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Slate.Shade(1.3f), 10.2f, 11.2f);
        var (width, depth) = plot.ByStage((5.6f, 5f), (8f, 6.4f), (8f, 7f));
        var parlour = Pavilion(plot.At(0, 1.2f), width, 3.7f, depth);
        parlour.Front.At(width / 2 - 1.2f, 0, 0).Door(Paints.Red);
        parlour.Front.At(-1, 1.35f, 0).ShowWindow(width - 3.2f, 1.4f, new Paint(Color.Hex(0x6CB8FF), Glow: 1));
        parlour.Front.At(0, 3.6f, -0.95f).Sign("TATTOO", 0x6CB8FF, 4.6f, 1.25f);
        var top = parlour;
        if (plot.Stage == 3)
        {
            top = Pavilion(parlour.Top.At(0, 0.6f, 0.4f), 4.6f, 2, 3.6f);
            top.Front.Up(1.15f).ShowWindow(3.4f, 0.8f, pane: 0.5f);
            plot.At(-2.4f, -4.6f).Chopper(Paints.Blue);
        }
        Heart(top.Top.Up(plot.ByStage(1.9f, 2.2f, 2.1f)).Scale(plot.ByStage(0.75f, 1.05f, 1)));
        if (plot.Stage >= 2)
        {
            foreach (var post in plot.At(0, -4).Row(2, 8.8f))
            {
                post.Paint(Paints.Iron)
                    .Block(0.12f, 2.2f, 0.12f)
                    .Up(2.5f)
                    .Paint(Paints.Red.Glowing())
                    .Scale(1, 1.25f, 1)
                    .Ball(0.36f, 6);
            }
            plot.At(1.2f, -4.4f).ParkBench(Paints.Red);
        }
        return plot.Finish(parlour.Bounds.Including(top.Bounds));
    }

    private static Volume Pavilion(Sketch site, float width, float height, float depth)
    {
        var walls = site.Volume(0x3A3644, width, height, depth).Slabbed(Paints.Brass, 0.85f).Ribs().Glazed();
        var size = new Vector2(width, depth);
        var roof = walls.Top.Up(0.28f).Paint(Paints.Red.Shade(0.85f));
        roof.Taper(size + new Vector2(1.6f), size - new Vector2(1.2f), 0.4f, omit: Faces.Bottom | Faces.Top);
        roof.Paint(Paints.Red.Shade(0.7f))
            .Up(0.4f)
            .Taper(size - new Vector2(1.2f), size * 0.3f, 0.8f, omit: Faces.Bottom);
        foreach (var side in roof.Paint(Paints.Brass).BothSides())
        {
            foreach (var end in new[] { side, side.Scale(1, 1, -1) })
            {
                Vector3 corner = new(width / 2 + 0.6f, 0, depth / 2 + 0.6f);
                end.Limb(corner, corner + new Vector3(0.4f, 0.6f, 0.4f), 0.2f, 0.02f, 4);
            }
        }
        return walls;
    }

    private static void Heart(Sketch middle)
    {
        Vector2[] half = [new(0.35f, 1.1f), new(0.85f, 1.2f), new(1.3f, 0.85f), new(1.3f, 0.2f)];
        middle
            .Paint(Paints.Pink.Mix(Paints.Red, 0.5f).Glowing(0.5f))
            .Extrude(
                0.5f,
                [new(0, 0.7f), .. half, new(0, -1.2f), .. half.Select(point => point with { X = -point.X }).Reverse()]
            );
        var dagger = middle.Roll(-55);
        dagger
            .Paint(Paints.Chrome)
            .Extrude(0.1f, new(-0.2f, 1.5f), new(0.2f, 1.5f), new(0.2f, -1.4f), new(0, -2.1f), new(-0.2f, -1.4f));
        dagger.Paint(Paints.Brass).Up(1.6f).Box(1, 0.18f, 0.25f).Up(0.4f).Box(0.24f, 0.7f, 0.24f);
        middle.At(0, 0.1f, -0.25f).Roll(8).Placard("MOM", Paints.Iron, Paints.Cream, 1.9f, 0.6f);
    }
}
