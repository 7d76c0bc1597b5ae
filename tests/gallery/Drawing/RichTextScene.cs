/*
 * Shows what labels can do on one sheet, with a captioned cell for each case: markup, alignment,
 * fitting, partial display, broken markup and decoration. Cells that need only a label's own
 * settings go through Text, while the decorated ones start from the shared Heading and change or
 * add to it. Both ways end in Cell, and ShowSheet puts the lot on the stage.
 */
using static Brask.Gallery.Drawing.Samples;

namespace Brask.Gallery.Drawing;

internal sealed class RichTextScene : IGalleryScene
{
    /// <summary>
    /// Its 95 characters are enough to wrap in a cell. The Typing cell shows 50 of them, a little
    /// over half.
    /// </summary>
    private const string Speech =
        "The Harbour Rats took our best bikes last night, and half of the clubhouse roof went with them.";

    public void Build(Stage stage)
    {
        // The index is ignored, so each sprite tag gives the star. The property is static and
        // keeps this value after the scene is built, until something else sets it.
        RichText.SpriteSheet = _ => Star;
        // Sixteen cells in four columns make four rows. With gaps of 16 the grid is 4 x 456 + 48 =
        // 1872 wide and 4 x 248 + 48 = 1040 high.
        ShowSheet(
            stage,
            columns: 4,
            new Vector2(456, 248),
            Text(
                "Styles",
                new()
                {
                    Text =
                        "Plain <b>bold</b> <i>italic</i> <u>underlined</u> <size=52>large</size> <color=#F0A500>gold</color>",
                }
            ),
            Text(
                "Sprites",
                new()
                {
                    Text =
                        "Win 3<sprite=0> or <sprite=0 color=#F0A500>1,250 or <size=64><sprite=0 color=#D23C32></size>",
                }
            ),
            Text("Margin", new() { Text = "1.<margin-left=60>" + Speech, FontSize = 28 }),
            Text(
                "Link",
                new() { Text = "Read the <link=\"rules\"><color=#14B4D2><u>club rules</u></color></link> first." }
            ),
            Text("Centred", new() { Text = Speech, Alignment = Anchor.Center }),
            Text("Bottom right", new() { Text = "Ночные волки\nŻółć, Ærø, Straße", Alignment = Anchor.BottomRight }),
            Text(
                "Auto-size",
                new()
                {
                    Text = Speech + " " + Speech,
                    FontSize = 60,
                    MinFontSize = 12,
                }
            ),
            Text(
                "Ellipsis",
                new()
                {
                    Text = Speech,
                    FontSize = 44,
                    Overflow = TextOverflow.Ellipsis,
                }
            ),
            Text("Typing", new() { Text = Speech, VisibleCharacters = 50 }),
            Text("Broken and escaped", new() { Text = "a < b <size=x> <b " + RichText.Escape("<b>Joe</b>") }),
            Cell("Gradient", Heading("Victory", 110).Set((Label label) => label.Gradient = new(Color.White, Gold))),
            Cell(
                "Underlay",
                Heading("-184", 110).Tinted(Gold).Set((Label label) => label.Underlay = new(Red, new(0, -0.04f), 0.05f))
            ),
            Cell("Arch", Heading("Dust Devils", 60).Set((Label label) => label.CurveRadius = 200)),
            Cell("Bowl", Heading("Nevada", 60).Set((Label label) => label.CurveRadius = -160)),
            Cell(
                "Shine",
                Heading("Legend", 110).Tinted(Gold).With(new Shine { Loops = true, PlaysWhenEnabled = true })
            ),
            Text("Smallest", new() { Text = Speech, FontSize = 24 })
        );
    }

    private static UiNode Text(string caption, Label label) => Cell(caption, Ui.Draw(label));
}
