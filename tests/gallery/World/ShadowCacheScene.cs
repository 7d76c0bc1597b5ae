/*
 * Moves, hides and destroys two blocks and checks after each change that their shadows lie where
 * they should. Build sets up the world and then alternates between a change and a call of Expect,
 * which renders the disabled camera by hand, samples the ground in three lanes and keeps the
 * picture. The steps depend on each other, since each starts from where the last one left the
 * blocks. The pictures are shown together at the end.
 */
using Brask.Art.Kit;
using Brask.Gallery.Interface;

namespace Brask.Gallery.World;

/// <summary>
/// Two blocks from above, photographed after each change that a kept shadow map must notice. A shadow in the wrong
/// place, or a mesh that outstays its renderers, is logged as an error.
/// </summary>
internal sealed class ShadowCacheScene : IGalleryScene
{
    private const int Side = 300;

    private static readonly float[] Lanes = [-3, 0, 3];

    private readonly List<UiNode> _steps = [];
    private readonly Camera _camera = new()
    {
        Enabled = false,
        IsOrthographic = true,
        Target = new(Side, Side),
    };

    public void Build(Stage stage)
    {
        // Both blocks are built from one prop and share this mesh, which the release checks below
        // rely on.
        var block = Sketch.New().Paint(Paints.Red).Block(1, 2, 1).ToProp();
        var mesh = block.Parts[0].Mesh;
        var first = block.Build("First").Placed(new(0, 0, -3));
        var second = block.Build("Second");
        var ground = Sketch.New().Floor(10, 10).ToNode("Ground");
        var light = new Lighting
        {
            SunDirection = new(-1, 1, 0),
            SkyLight = new(0.2f),
            ShadowArea = Bounds.Around(default, new(10)),
        };
        var eye = new Node("Camera").Placed(new(0, 10, 0), new(90, 0, 0)).With(_camera);
        stage.Add(new Node("World").With(light).Containing(ground, first, second, eye));

        Expect("Still", -3, 0);
        second.Position = new(0, 0, 3);
        Expect("Moved", -3, 3);
        second.Position = default;
        Expect("Moved back", -3, 0);
        // Both moving and far apart, each mended where it was.
        first.Position = new(0, 0, 3);
        Expect("Both moved", 0, 3);
        second.Position = new(0, 0, -3);
        Expect("Apart", -3, 3);
        (first.Position, second.Position) = (new(0, 0, -3), default);
        Expect("Back again", -3, 0);
        first.SetActive(false);
        Expect("Hidden", 0);
        first.SetActive(true);
        // Destroyed at once, as the next line already checks what became of the mesh.
        second.DestroyNow();
        Check(mesh.IsInVideoMemory, "A mesh that is still in use was released.");
        Expect("Destroyed", -3);
        first.DestroyNow();
        Check(!mesh.IsInVideoMemory, "A mesh outlived its renderers.");
        Expect("Empty");

        stage.Add(Ui.Canvas("Steps", Ui.Grid(5, new(340, 400), 16, _steps).Fit().At(Anchor.Center)));
    }

    private static void Check(bool holds, string complaint)
    {
        if (!holds)
        {
            EngineLog.Error(complaint);
        }
    }

    /// <summary>
    /// Lanes that are not listed must be lit, so a call without lanes expects no shadow at all.
    /// </summary>
    private void Expect(string step, params float[] shadedLanes)
    {
        _camera.Render();
        // The next step renders into the same target, so each picture needs a copy of its own.
        var picture = _camera.Target!.Copy();
        foreach (var lane in Lanes)
        {
            var pixel = _camera.WorldToScreen(new(1.5f, 0, lane));
            var isShaded = picture.GetPixel((int)pixel.X, (int)pixel.Y).G < 0.65f;
            Check(isShaded == shadedLanes.Contains(lane), $"{step}: the shadow at z = {lane} is wrong.");
        }
        _steps.Add(Ui.Column(8, Look.Heading(step), Ui.Draw(new TextureImage { Texture = picture }).Grow()));
    }
}
