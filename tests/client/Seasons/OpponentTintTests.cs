/*
 * Verifies by geometry that the tint on an opponent card stays within the card's rounded corners,
 * on the league and the domination screen alike. The test builds a screen, finds its
 * OpponentDisplay components, samples the tint's edge with Outline and asks the card's shape
 * whether it covers each point.
 */
using Brask.Client.Tests.Cards;
using Brask.Shared.PvP_UI;
using Brask.Views.Domination;
using Brask.Views.League;

namespace Brask.Client.Tests.Seasons;

/// <summary>The difficulty tint over each opponent card's face on the ladder screens, against the card's rounded outline.</summary>
public sealed class OpponentTintTests : CardTest
{
    public static TheoryData<string> Screens => ["league", "domination"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_part_of_a_cards_tint_lies_outside_the_card(string screen)
    {
        var root = Stage.Add(screen == "league" ? LeagueLayout.Build() : DominationLayout.Build());
        // A step of no length gets the screen laid out without moving time on; the size check
        // below fails if it did not.
        Stage.Step(0);

        var displays = root.FindAllBelow<OpponentDisplay>();
        // The count keeps the loop from passing on an empty list.
        Assert.Equal(3, displays.Count);
        foreach (var display in displays)
        {
            var tint = (UiNode)display.overlayTint.Node;
            var card = (UiNode)tint.Parent!;
            // Over the card's face, under all that the card shows.
            Assert.Same(tint, card.Children.First());
            var outline = card.Get<Shape>();
            Assert.True(card.Rect.Size.X > 100 && card.Rect.Size.Y > 100, $"a laid out card, not {card.Rect}");
            // Tint space goes to world and then into card space, as row vectors apply the left
            // matrix first.
            var toCard = tint.LocalToWorld * card.WorldToLocal;
            // A tint that is not a Shape counts as square, with radius 0. The nine points of a
            // corner then coincide, and Distinct keeps the message short.
            var outside = Outline(tint.Rect, (display.overlayTint as Shape)?.DrawnRadius ?? 0)
                .Select(point => Vector2.Transform(point, toCard))
                .Where(point => !outline.Covers(point))
                .Distinct()
                .ToList();
            Assert.True(
                outside.Count == 0,
                $"the tint of {display.Node.Path} past the card's outline ({card.Rect}, corners of {outline.DrawnRadius}) at {string.Join(", ", outside.Take(4))}"
            );
        }
    }

    // Points along a rounded rect's outline: each corner's arc, which holds its straight sides' ends.
    private static IEnumerable<Vector2> Outline(Rect rect, float radius)
    {
        // For corner (0, 0) toward is (-1, -1), so the arc's center lies one radius inside on both
        // axes. The arc runs from (0, radius) to (radius, 0) in nine points, relative to the
        // corner.
        foreach (var corner in (Vector2[])[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        {
            var toward = corner * 2 - Vector2.One;
            var center = rect.PointAt(corner) - toward * radius;
            for (var step = 0; step <= 8; step++)
            {
                var angle = step / 8f * MathF.PI / 2;
                yield return center + toward * radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
    }
}
