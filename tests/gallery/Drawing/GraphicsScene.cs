/*
 * Shows the drawing features side by side, one captioned cell for each: image modes, lines,
 * effects, masks, turns and particles. Build passes the cells to ShowSheet, and the private
 * helpers make the pieces that several cells share or that take more than one step. Colours,
 * sprites and cell helpers come from Samples.
 */
using static Brask.Gallery.Drawing.Samples;

namespace Brask.Gallery.Drawing;

internal sealed class GraphicsScene : IGalleryScene
{
    /// <summary>
    /// Shared by the "Line" and "Dashes" cells, so that they differ in thickness, colour and
    /// dashing but not in shape.
    /// </summary>
    private static readonly Vector2[] Trail = [new(-110, -60), new(-40, 50), new(30, -40), new(110, 60)];

    /// <summary>
    /// The 24 cells fill four rows of six. Where a clip or mask is shown, it is put on the outer
    /// node and the content goes inside: in "Rect mask" the card is rotated and the window round it
    /// stays upright. "Sprite mask" hides its own star, so the star is seen only as the outline of
    /// the picture within. "Grey button" sets the effect on the button's existing shape instead of
    /// making a new one.
    /// </summary>
    public void Build(Stage stage) =>
        ShowSheet(
            stage,
            columns: 6,
            new Vector2(300, 248),
            Cell("Button", Ui.Node("Room", Button("Fight").Inset(0, 36))),
            Cell(
                "Glow",
                Ui.Node(
                    "Room",
                    Ui.Draw(new Shape { CornerRadius = Shape.Round, Shadow = new(Teal, Vector2.Zero, 24) }).Size(110)
                )
            ),
            Cell("Sprite", Picture(new() { KeepsAspect = true })),
            Cell("Mirrored", Turned(Picture(new()), new Vector3(-1, 1, 0), Vector3.Zero)),
            Cell("Sliced", Ui.Draw(new Image { Sprite = Plate(), Mode = ImageMode.Sliced })),
            Cell(
                "Region",
                Ui.Draw(new TextureImage { Texture = Sunset.Texture, Region = new Rect(0, 0.25f, 0.6f, 0.4f) })
            ),
            Cell("Filled", Picture(new() { Mode = ImageMode.Filled, FillAmount = 0.6f })),
            Cell(
                "Clockwise",
                Picture(
                    new()
                    {
                        Mode = ImageMode.Filled,
                        FillAmount = 0.65f,
                        FillDirection = FillDirection.Clockwise,
                    }
                )
            ),
            Cell(
                "Line",
                Ui.Draw(
                    new Polyline
                    {
                        Points = Trail,
                        Thickness = 10,
                        Color = Gold,
                    }
                )
            ),
            Cell(
                "Dashes",
                Ui.Draw(
                    new Polyline
                    {
                        Points = Trail,
                        Thickness = 6,
                        DashCount = 14,
                        VisibleShare = 0.8f,
                    }
                )
            ),
            Cell("Greyscale", Picture(new() { Effect = new Greyscale() })),
            Cell(
                "Two colours",
                Picture(
                    new()
                    {
                        Sprite = Star,
                        KeepsAspect = true,
                        Effect = new TwoColorTint { Foreground = Red, Background = Teal },
                    }
                )
            ),
            Cell(
                "Backdrop",
                Picture(
                    new()
                    {
                        Effect = new TwoColorBackdrop
                        {
                            Blurred = BlurredSunset,
                            Primary = Panel,
                            Secondary = Teal,
                        },
                    }
                )
            ),
            Cell(
                "Shine",
                Picture(
                        new()
                        {
                            Sprite = Star,
                            KeepsAspect = true,
                            Color = Gold,
                        }
                    )
                    .With(new Shine { Loops = true, PlaysWhenEnabled = true })
            ),
            Cell("Group alpha", Card().With(new GroupFader { Alpha = 0.4f })),
            Cell("Rect mask", Ui.Node("Window", Card().Rotated(30)).Clipped()),
            Cell("Shape mask", Ui.Box(Edge, Shape.Round).Masked().Containing(Picture(new()))),
            Cell(
                "Sprite mask",
                Picture(new() { Sprite = Star, KeepsAspect = true })
                    .Masked(showsGraphic: false)
                    .Containing(Picture(new()))
            ),
            Cell("Card flip", Turned(Card(), Vector3.One, new Vector3(0, 55, 0))),
            Cell("Particles", Ui.Node("Window", Sparks(isAdditive: false)).Clipped()),
            Cell("Additive", Picture(new()).Clipped().Containing(Sparks(isAdditive: true))),
            Cell("Released", Ui.Draw(new TextureImage { Texture = Released() })),
            Cell(
                "Grey button",
                Ui.Node("Room", Button("Fight").Set((Shape shape) => shape.Effect = new Greyscale()).Inset(0, 36))
            ),
            Cell(
                "Fade to clear",
                Ui.Draw(
                    new Shape
                    {
                        Fill = Red,
                        FillEnd = Red.WithAlpha(0),
                        GradientAxis = Axis.Horizontal,
                    }
                )
            )
        );

    /// <summary>
    /// Callers leave out the sprite to get the sunset, and set one, such as the star, to keep it.
    /// The sprite is written into the image passed in, so each caller hands over a new one.
    /// </summary>
    private static UiNode Picture(Image image)
    {
        image.Sprite ??= Sunset;
        return Ui.Draw(image);
    }

    /// <summary>
    /// Gives the alpha, clipping and turning cells the same content: a picture with text over it,
    /// so that a change can be seen on both layers together.
    /// </summary>
    private static UiNode Card() => Ui.Box(Gold, 16).Containing(Picture(new()).Inset(10), Heading("Rust", 56));

    /// <summary>
    /// Replaces the node's scale and rotation instead of adding to them. "Mirrored" passes -1 for x
    /// to flip the picture, and "Card flip" keeps the scale at one and turns 55 degrees about y.
    /// Returning the node lets the call stand inside a cell.
    /// </summary>
    private static UiNode Turned(UiNode node, Vector3 scale, Vector3 degrees)
    {
        (node.LocalScale, node.LocalEuler) = (scale, degrees);
        return node;
    }

    /// <summary>
    /// Paints a plate that shows whether slicing works. The border of 24 leaves a middle of 64 - 2
    /// * 24 = 16 pixels to stretch, while the corners should keep their shape. The sprite is
    /// painted first, and the border is then set on a copy by the with expression.
    /// </summary>
    private static Sprite Plate() =>
        Sprite.Painted(
            64,
            64,
            painter =>
            {
                // Cuts two opposite corners, one by 24 and the other by 16. Both cuts lie inside
                // the 24 pixel border, so stretching must not change their slope.
                painter.Fill(
                    Figure.Polygon(new(24, 0), new(64, 0), new(64, 48), new(48, 64), new(0, 64), new(0, 24)),
                    Red
                );
                // The dot covers 46 to 58 across and 6 to 18 down, wholly within one corner of the
                // border. It stays round when the plate is sliced and would turn oval if the whole
                // sprite were stretched.
                painter.Fill(Figure.Circle(new(52, 12), 6), Color.White);
            }
        ) with
        {
            Border = new SpriteBorder(24),
        };

    /// <summary>
    /// The "Particles" and "Additive" cells use the same settings apart from the blending, so a
    /// difference between the sparks comes from that or from what lies behind them. Each call makes
    /// its own emitter and style.
    /// </summary>
    private static UiNode Sparks(bool isAdditive) =>
        Ui.Draw(
            new UiParticles(
                new ParticleEmitter
                {
                    Style = new ParticleStyle
                    {
                        Texture = Star.Texture,
                        IsAdditive = isAdditive,
                        Speed = 1.5f,
                        Size = 0.4f,
                        Spin = 180,
                        Palette = [Gold, Teal],
                    },
                    Rate = 30,
                    Loops = true,
                    StartsWarm = true,
                    PlaysWhenEnabled = true,
                }
            )
        );

    /// <summary>
    /// Gives the sheet a texture that has been released before it is first drawn, so the cell shows
    /// how drawing copes with one. The order matters: without the release this would be a plain red
    /// cell.
    /// </summary>
    private static Texture Released()
    {
        var texture = Texture.Solid(Red);
        texture.Release();
        return texture;
    }
}
