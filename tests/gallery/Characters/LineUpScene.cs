/*
 * Stands ten people in a lit yard in front of a camera and keeps them turning. Each gets a node of
 * its own for the place and the turn, with the character below it.
 */
using Brask.Art.Kit;
using Brask.Content;
using Brask.Gallery.World;
using Brask.GameData.Characters;

namespace Brask.Gallery.Characters;

/// <summary>Ten characters, as many as a battle has, turning on the spot.</summary>
internal sealed class LineUpScene : IGalleryScene
{
    /// <summary>
    /// A full turn takes 360 / 45 = 8 seconds.
    /// </summary>
    private const float DegreesPerSecond = 45;

    public void Build(Stage stage)
    {
        Person[] people =
        [
            Recruits.Dutch,
            Recruits.June,
            Recruits.Tico,
            Recruits.Cherry,
            Recruits.Mike,
            Recruits.Valkyrie,
            Gangs.Lobos.Boss,
            Gangs.Sirens.Boss,
            Gangs.Barzinis.Boss,
            Gangs.Hustlers.RankAndFile[0],
        ];
        GameContent.Mount(stage);
        var yard = new Node("Yard")
            .With(Daylight.Afternoon())
            .Containing(
                Sketch.New().Paint(Paints.Concrete).Floor(60, 60).ToNode("Ground"),
                new Node("Camera").Placed(new(0, 3.6f, -9), new(15, 0, 0)).With(new Camera { FieldOfView = 22 })
            );
        stage.Add(yard);
        foreach (var (index, person) in people.Index())
        {
            // Centres the line on x = 0, from -4.5 * 0.58 = -2.61 to 2.61. Odd indices stand at z
            // = 1.4 and even ones at -0.4, which makes two staggered rows.
            var spot = yard.Add(
                new Node(person.GivenName).Placed(new((index - 4.5f) * 0.58f, 0, index % 2 * 1.8f - 0.4f))
            );
            spot.Add(Extras.Standing(person));
            // The angle is worked out from the clock and not added up, so the ten stay in step at
            // any frame rate.
            stage.On(FramePhase.Update, () => spot.LocalEuler = new(0, 180 + Time.Now * DegreesPerSecond, 0));
        }
    }
}
