/*
 * Compares four lights on the same street and figure. Each light sits on its own node with a
 * camera below it, and each camera draws into one quarter of the screen.
 */
using Brask.Art.Kit;
using Brask.Content;
using Brask.GameData.Characters;

namespace Brask.Gallery.World;

/// <summary>One street under each of the game's lights, through four cameras that share the screen.</summary>
internal sealed class LightsScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        // Must come first, because Extras.Standing needs mounted content.
        GameContent.Mount(stage);
        var area = new Bounds(new(-13, 0, -3), new(13, 7, 10));
        Lighting[] lights =
        [
            Daylight.Afternoon(area),
            Daylight.Dusk(area),
            Daylight.Night(area),
            Daylight.Indoors(area),
        ];
        var figure = Extras.Standing(Recruits.Sean).Placed(new(0, 0, -1), new(0, 170, 0));
        var root = stage.Add(new Node("Lights").Containing(Street.Build(), figure));
        foreach (var (index, light) in lights.Index())
        {
            // Integer division picks the row: index 0 starts at (0, 0.5), index 3 at (0.5, 0).
            var camera = new Camera { Viewport = new Rect(index % 2 / 2f, (1 - index / 2) / 2f, 0.5f, 0.5f) };
            root.Add(new Node("View").With(light))
                .Add(new Node("Camera").Placed(new(2.5f, 2, -7), new(2, -22, 0)).With(camera));
        }
    }
}
