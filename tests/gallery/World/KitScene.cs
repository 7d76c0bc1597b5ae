/*
 * Draws a test table for the modelling kit. Build walks through Shapes, gives each drawing action
 * a place on the table, adds a ribbon, and then sets a row of material samples before them.
 * Samples configures the materials, and Sample turns each into a node by running a drawing action
 * on a fresh sketch. All of it ends up below one node that also carries the daylight.
 */
using Brask.Art.Kit;

namespace Brask.Gallery.World;

/// <summary>The kit's shapes in the back rows, and its materials in the front row. All lettering must read forwards.</summary>
internal sealed class KitScene : IGalleryScene
{
    private const float Spacing = 1.7f;

    /// <summary>
    /// Each action draws at the place it is given. The 14 actions fill two rows of 7 places; Zip
    /// stops at the shorter sequence, so a further shape also needs a further place.
    /// </summary>
    private static readonly Action<Sketch>[] Shapes =
    [
        place => place.Block(1, 1, 1),
        place => place.Up(0.5f).Bevelled(1, 1, 1, 0.15f),
        place => place.Taper(new(1, 1), new(0.4f, 0.6f), 1),
        place => place.Roof(1.3f, 0.8f, 1, hip: 0.3f),
        place => place.Extrude(0.4f, new(-0.6f, 0), new(-0.6f, 1), new(0, 0.4f), new(0.6f, 1), new(0.6f, 0)),
        place => place.Beam(new(-0.5f, 0.1f, 0), new(0.5f, 1, 0), 0.2f),
        place => place.Loft(8, new(0, 0.5f) { Squareness = 1 }, new(0.5f, 0.3f), new(1, 0.5f, 0.3f) { Tilt = -25 }),
        place => place.Up(0.5f).Ball(0.5f),
        place => place.Dome(0.6f, 10),
        place => place.Cone(0.5f, 1),
        place => place.Limb(new(-0.4f, 0.2f, 0), new(0.5f, 0.9f, 0), 0.25f, 0.1f),
        place => place.Tube(0.12f, [new(-0.5f, 0, 0), new(-0.5f, 0.8f, 0), new(0.3f, 0.8f, 0), new(0.5f, 0.5f, -0.5f)]),
        place =>
            place
                .Turn(70)
                .Up(0.5f)
                .Arc(0.5f, 0.25f, 0.2f, bevel: 0.06f)
                .Paint(Paints.Chrome)
                .Arc(0.62f, 0.3f, 0.04f, -90, 50, 6),
        place => place.Shell(8, -150, 150, new(0, 0.4f), new(0.7f, 0.5f), new(1, 0.3f)),
    ];

    public void Build(Stage stage)
    {
        var table = Sketch.New();
        table.Paint(Paints.Concrete).Floor(60, 60);
        foreach (
            var (shape, place) in Shapes.Zip(
                table.At(0, 0, 3.6f).Row(2, 0, 0, -2.4f).SelectMany(row => row.Row(7, Spacing))
            )
        )
        {
            // Turn and paint are set before the shape draws, so a shape can still change them, as
            // the arc does with chrome for its second part.
            shape(place.Turn(-20).Paint(place.Dice().Pick(Paints.Red, Paints.Blue, Paints.Orange, Paints.Leaf)));
        }

        var wire = new Ribbon
        {
            StartColor = Paints.Red.Color,
            EndColor = Paints.Cream.Color,
            EndWidth = 0.15f,
        };
        // The 20 points run from x = -4.75 to 19 * 0.5 - 4.75 = 4.75, and the sine moves z by at
        // most 0.2 around -1.5.
        wire.Points.AddRange(
            Enumerable
                .Range(0, 20)
                .Select(index => new Vector3(index * 0.5f - 4.75f, 0.1f, MathF.Sin(index) / 5 - 1.5f))
        );
        var camera = new Node("Camera")
            .Placed(new(0, 9.5f, -11.5f), new(36, 0, 0))
            .With(new Camera { FieldOfView = 31 });
        // Subtracting 3.5 centres the eight samples, from x = -5.95 to 5.95; a ninth would need 4.
        // Placed sets the rotation too, so the sample's own turn is read back and passed on.
        var samples = Samples()
            .Select(
                (sample, index) =>
                    sample.Placed(new((index - 3.5f) * Spacing, 0.6f, -0.2f), new(0, sample.LocalEuler.Y, 0))
            );
        stage.Add(
            new Node("Kit").With(Daylight.Afternoon(), wire).Containing([table.ToNode("Shapes"), camera, .. samples])
        );
    }

    /// <summary>
    /// An iterator, so the materials and nodes are made only when Build spreads the samples into
    /// the kit's children.
    /// </summary>
    private static IEnumerable<Node> Samples()
    {
        var layered = Materials.Layered();
        layered.SetTexture("_tex0", Texture.Solid(Color.Hex(0xE0A884)));
        layered.SetTexture("_tex1", Word("INK", Paints.Blue, size: 0.2f));
        layered.SetTexture(
            "_tex2",
            Texture.Painted(64, 64, painter => painter.Fill(new Rect(0, 0, 64, 16), Paints.Red.Color))
        );
        // Build places samples at height 0.6, so going down by 0.6 starts the cylinder at ground
        // level.
        yield return Sample(layered, 180, body => body.Up(-0.6f).Cylinder(0.5f, 1.2f, 12));

        var dyed = Materials.Dyed();
        dyed.MainTexture = Texture.Solid(Paints.Teal.Color);
        // The shadow lies at 0.6 - 0.58 = 0.02, just above the concrete, so the two surfaces do
        // not coincide.
        yield return Sample(dyed, 0, body => body.Ball(0.45f).Using(Materials.BlobShadow()).Up(-0.58f).Floor(2, 2));

        var vest = Materials.Vest();
        vest.MainTexture = Texture.Solid(Paints.Iron.Color);
        vest.SetTexture("_FrontTex", Word("FRONT", Paints.Cream));
        vest.SetTexture("_BackTex", Word("BACK", Paints.Orange));
        // The same material is shown twice, half a turn apart, so both lettered sides can be read.
        foreach (var turn in new[] { 180, 0 })
        {
            // The mapped rectangle runs from -0.6 to 0.6 both ways, which matches the 1.2 by 1.2
            // body.
            yield return Sample(
                vest,
                turn,
                body => body.Mapped(UvMaps.FrontAndBack(new(-0.6f, -0.6f, 1.2f, 1.2f))).Bevelled(1.2f, 1.2f, 0.5f, 0.1f)
            );
        }

        foreach (
            var (bike, turn, dirt) in new[]
            {
                (Materials.Bike(), 90, 0),
                (Materials.Bike(), -90, 4),
                (Materials.FlatBike(), 90, 0),
            }
        )
        {
            bike.SetTexture("_Decal", Word("FAST", Paints.Cream));
            bike.SetNumber("_Use_Decal", 1);
            bike.SetNumber("_Dirt_Level", dirt);
            yield return Sample(
                bike,
                turn,
                body => body.Paint(Paints.Red.Glossy().Coated()).Scale(0.6f, 0.8f, 1.2f).Ball(0.6f, 10)
            );
        }

        yield return Sample(
            Materials.Glass(),
            30,
            body => body.Paint(Paints.Blue).Box(1, 1, 1).Using(Materials.LightSweep()).Paint(Paints.Brick).Ball(0.4f)
        );
    }

    /// <summary>
    /// Material and primer are set first, so the action may replace either. Only the turn matters
    /// in the placement, because Build sets the position later.
    /// </summary>
    private static Node Sample(Material material, float turn, Action<Sketch> draw)
    {
        var body = Sketch.New().Using(material).Paint(Paint.Primer);
        draw(body);
        return body.ToNode(material.Surface.Name).Placed(default, new(0, turn, 0));
    }

    /// <summary>
    /// The size is a share of the texture's 256 pixels: 0.36 gives letters of about 92, and 0.2
    /// about 51.
    /// </summary>
    private static Texture Word(string text, Paint paint, float size = 0.36f) =>
        Texture.Painted(
            256,
            256,
            painter => painter.Text(text, painter.Bounds.Center, new Lettering(Font.Heading, 256 * size, paint.Color))
        );
}
