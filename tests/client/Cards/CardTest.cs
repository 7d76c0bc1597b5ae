/*
 * Sets up the stage for card tests: content, the character and bike studios, a sheet for widgets
 * and the item stream layer. Derived tests put a widget up with Show, press it with Tap and read
 * it with TextsOf.
 */
using Brask.Client.Tests.Models;
using Brask.Content;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.ItemStreams;

namespace Brask.Client.Tests.Cards;

/// <summary>The small tables of the model tests, with the game's content and a canvas to put widgets on.</summary>
public abstract class CardTest : ModelTest
{
    protected CardTest()
    {
        GameContent.Mount(Stage);
        Stage.Add(CharacterStudioLayout.Build());
        Stage.Add(BikeStudioLayout.Build());
        Sheet = Stage.Add(Ui.Canvas("Sheet"));
        Streams = Stage.Add(ItemStreamLayout.Build());
    }

    protected UiNode Sheet { get; }
    protected UiNode Streams { get; }

    protected void Show(UiNode widget)
    {
        // A step of no length lets the new widget settle without moving animations on.
        Sheet.Add(widget);
        Stage.Step(0);
    }

    /// <summary>
    /// Presses and releases at the node's own position, so the node must already have been laid out
    /// by Show.
    /// </summary>
    protected void Tap(Node node)
    {
        Input.Post(InputEvent.PointerDown(node.Position.AsVector2()));
        Input.Post(InputEvent.PointerUp(node.Position.AsVector2()));
        Stage.Step(0);
    }

    /// <summary>
    /// Labels that are not running are left out, so hidden texts do not appear in the result.
    /// </summary>
    protected static List<string> TextsOf(Node node) =>
        [.. node.FindAllBelow<Label>().Where(label => label.IsRunning).Select(label => label.Text)];
}
