using Brask.Art.Kit;
using static Brask.Gallery.Drawing.Samples;

namespace Brask.Gallery.Drawing;

/// <summary>
/// From the back: a 3D wall, a canvas that hides it but for a strip at the top, a 3D figure with a tag, and an overlay
/// with a picture that is rendered on first use, from a scene that itself shows such a picture.
/// </summary>
internal sealed class LayersScene : IGalleryScene
{
    private const int PictureSide = 256;

    public void Build(Stage stage)
    {
        stage.Scenes.Register("Front", order: 2, Overlay);
        stage.Scenes.Register("Back", order: 1, World);
        stage.Scenes.LoadNow("Front");
        stage.Scenes.LoadNow("Back");
    }

    private static Node World()
    {
        var root = new Node("World");
        var camera = root.Add(new Node("Camera") { LocalPosition = new Vector3(0, 0, -6) }).Attach(new Camera());
        root.Add(Unlit(Sketch.New().At(0, 0, 12).Paint(Edge).Box(40, 40, 1), "Wall"));
        root.Add(Unlit(Sketch.New().Paint(Red).Ball(1.2f, 16), "Figure"));
        root.Add(
            Ui.Node("Backdrop", Ui.Box(Night).Inset(top: 120))
                .With(new Canvas(CanvasKind.CameraSpace) { Camera = camera })
        );

        var tag = root.Add(
            Ui.Node("Tag", Button("In the world")).Size(360, 100).With(new Canvas(CanvasKind.WorldSpace))
        );
        (tag.LocalPosition, tag.LocalScale, tag.LocalEuler) = (
            new Vector3(-2.2f, 0.6f, 0),
            new Vector3(0.006f),
            new Vector3(0, -35, 0)
        );

        // A high sort order must not lift it over a later scene.
        root.Add(
            Ui.Node("Under", Ui.Box(Gold).Size(960, 60).At(Anchor.Center, 0, -160)).With(new Canvas { SortOrder = 9 })
        );
        return root;
    }

    private static Node Overlay()
    {
        var inner = Sprite.Rendered(PictureSide, PictureSide, texture => Photograph(Gold, Sunset, texture));
        var outer = Sprite.Rendered(PictureSide, PictureSide, texture => Photograph(Teal, inner, texture));
        return Ui.Canvas(
            "Overlay",
            Frame().Size(480, 120).At(Anchor.Center, 0, -160).Containing(Heading("In front of the figure")),
            Ui.Box(Panel, 48).Size(400).At(Anchor.Right, -80, 0).Masked().Containing(Ui.Image(outer))
        );
    }

    /// <summary>A ball in the top right of a picture.</summary>
    private static void Photograph(Color color, Sprite background, RenderTexture texture)
    {
        var studio = Stage.Current.Add(new Node("Studio"));
        var camera = new Camera
        {
            Enabled = false,
            Clear = CameraClear.Color,
            Subject = studio,
            IsOrthographic = true,
            OrthographicSize = 1,
        };
        studio.Add(new Node("Camera") { LocalPosition = new Vector3(0, 0, -3) }).Attach(camera);
        studio.Add(Unlit(Sketch.New().At(0.6f, 0.6f, 0).Paint(color).Ball(0.3f, 16), "Model"));
        var card = studio.Add(Ui.Image(background).Size(1.2f).With(new Canvas(CanvasKind.WorldSpace)));
        card.LocalPosition = new Vector3(-0.3f, -0.3f, 0);
        camera.RenderInto(texture);
        studio.DestroyNow();
    }

    private static Node Unlit(Sketch model, string name) =>
        new Node(name).With(
            new MeshRenderer
            {
                Mesh = model.ToMesh(),
                Material = new Material(Surface.Plain) { IsLit = false },
            }
        );
}
