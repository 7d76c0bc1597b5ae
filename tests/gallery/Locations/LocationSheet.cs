/*
 * Builds a grid of cards, one for each place that a derived scene passes in with its column count
 * and view. Each card shows a texture which a disabled camera renders of the place's scenery, and
 * the scenery is destroyed after that.
 */
using Brask.Art.Locations;
using Brask.Content.Locations;
using Brask.GameData.Battles;

namespace Brask.Gallery.Locations;

/// <summary>Locations from one point of view, each with a set piece and its triangle count.</summary>
internal abstract class LocationSheet(IEnumerable<Place> places, int columns, (Vector3 Position, Vector3 Euler) view)
    : IGalleryScene
{
    private const float Gap = 4;

    /// <summary>
    /// Five columns give a width of 1920 / 5 - 4 = 380 and a height of min(213, 212) = 212.
    /// </summary>
    private int Width => 1920 / columns - (int)Gap;
    private int Height => Math.Min(Width * 9 / 16, 1080 / columns - (int)Gap);

    public void Build(Stage stage)
    {
        // The query is lazy: Card adds scenery to the stage while the rows are enumerated, so a
        // second enumeration would build the places again.
        var rows = places.Select(place => Card(stage, place)).Chunk(columns).Select(cards => Ui.Row(Gap, cards).Fit());
        stage.Add(Ui.Canvas("Sheet", Ui.Column(Gap, rows).Fit().At(Anchor.TopLeft)));
    }

    private UiNode Card(Stage stage, Place place)
    {
        var scenery = PlaceSceneries.Build(place);
        // Counted before the set piece joins the scenery, so the number covers the place alone.
        var triangles = scenery
            .Subtree()
            .SelectMany(node => node.Components.OfType<MeshRenderer>())
            .Sum(renderer => renderer.Mesh!.TriangleCount);
        var piece = PlaceSceneries.Build((int)place % 2 == 0 ? SetPiece.Barricade : SetPiece.BurningBarrel);
        var camera = new Camera
        {
            Enabled = false,
            Subject = scenery,
            FieldOfView = Arena.FieldOfView,
        };
        stage.Add(
            scenery.Containing(
                piece.Placed(Arena.SetPieceSpot),
                new Node("Camera").Placed(view.Position, view.Euler).With(camera)
            )
        );
        var picture = Texture.Rendered(
            2 * Width,
            2 * Height,
            texture =>
            {
                camera.RenderInto(texture);
                // Must follow the rendering, since the scenery is the camera's subject and its
                // parent.
                scenery.Destroy();
            }
        );
        return Ui.Stack(
                Ui.Draw(new TextureImage { Texture = picture }).Inset(0),
                Interface.Look.Heading($"{place} {triangles}", 18).At(Anchor.BottomLeft)
            )
            .Width(Width)
            .Height(Height);
    }
}
