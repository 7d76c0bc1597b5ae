/*
 * Builds a screen with a title bar, a scrolling grid of forty cards and a button over a gradient
 * background. Build lays out the canvas, and Card makes each entry from the shared samples. No
 * code here changes the screen after it is built.
 */
using static Brask.Gallery.Drawing.Samples;

namespace Brask.Gallery.Drawing;

/// <summary>A settled screen full of panels, text and icons, for the <c>measure</c> command.</summary>
internal sealed class BusyScreenScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        // Set before the cards, whose labels contain a sprite tag. Any sheet name gives the star.
        RichText.SpriteSheet = _ => Star;
        var cards = Ui.Grid(new Vector2(440, 200), 16, Enumerable.Range(1, 40).Select(Card));
        // The list is inset to clear the bar, 100 high, and the button, which reaches 32 + 96 =
        // 128 from the bottom.
        stage.Add(
            Ui.Canvas(
                "BusyScreen",
                Ui.Draw(new Shape { Fill = Night, FillEnd = Edge }),
                Frame().Dock(Side.Top, 100).Containing(Heading("Your crew", 64)),
                Ui.Scroll(Axis.Vertical, cards).Inset(48, 124, 48, 148),
                Button("Recruit").Size(320, 96).At(Anchor.BottomRight, -48, 32)
            )
        );
    }

    /// <summary>
    /// The icon covers 20 to 180 from the left, so the text column starts at 196.
    /// </summary>
    private static UiNode Card(int number) =>
        Frame()
            .Containing(
                Ui.Icon(Sunset, 160).At(Anchor.Left, 20, 0),
                Ui.Column(
                        8,
                        Heading($"Rider {number}"),
                        Ui.Draw(
                            new Label
                            {
                                Text = $"Earns <sprite=0 color=#F0A500><b>{number * 125}</b> an hour on the road",
                                FontSize = 26,
                            }
                        ),
                        Ui.Box(Night, Shape.Round).Height(20).Containing(Ui.Box(Teal, Shape.Round).Area(right: 0.7f))
                    )
                    .Inset(196, 20, 20, 20)
            );
}
