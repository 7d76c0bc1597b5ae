namespace Brask.Engine.Tests;

/// <summary>A glossy face catches the sun as a highlight that narrows to the sixteenth power of the half-way angle.</summary>
public sealed class HighlightTests
{
    [DisplayFact]
    public void TheHighlightOfAGlossyFloorFollowsTheSixteenthPower()
    {
        foreach (var sunFromOverhead in (float[])[0, 30, 60])
        {
            Check(sunFromOverhead);
        }
    }

    private static void Check(float sunFromOverhead)
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Highlight");
        // Seen from straight above, the half-way vector between the eye and the sun leans half as far as the sun.
        var angle = float.DegreesToRadians(sunFromOverhead);
        var light = new Lighting
        {
            SunDirection = new(MathF.Sin(angle), MathF.Cos(angle), 0),
            SunLight = Vector3.Zero,
            SkyLight = Vector3.Zero,
            GroundLight = Vector3.Zero,
            ShadowResolution = 0,
        };
        var camera = ShadowSightTests.Eye();
        stage.Add(
            new Node("World")
                .With(light)
                .Containing(
                    new Node("Floor").With(
                        new MeshRenderer { Mesh = Floor(gloss: 1), Material = ShadowSightTests.TwoSided() }
                    ),
                    new Node("Eye").Placed(new(0, 10, 0), new(90, 0, 0)).With(camera)
                )
        );
        camera.Render();

        // A black floor in no light shows the highlight alone, which is half its gloss at its brightest.
        var expected = 0.5f * MathF.Pow(MathF.Cos(angle / 2), 16);
        var picture = camera.Target!.Copy();
        var shown = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        Assert.True(
            MathF.Abs(shown.G - expected) <= 1.5f / 255,
            $"With the sun {sunFromOverhead} degrees from overhead the highlight is {shown.G * 255:0.0} of 255, not {expected * 255:0.0}."
        );
    }

    private static Mesh Floor(float gloss)
    {
        Vertex Corner(float x, float z) =>
            new()
            {
                Position = new(x * 10, 0, z * 10),
                Normal = Vector3.UnitY,
                Color = ByteVector.From(0, 0, 0, 1),
                Finish = ByteVector.From(0, gloss, 0, 0),
            };
        return new Mesh([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);
    }
}
