using Brask.Art.Kit;
using Brask.Art.Patches;

namespace Brask.Art.Posters;

/// <summary>The eggs that are hidden and collected at Easter.</summary>
public static class EasterArt
{
    private const int EggPixels = 256;

    public static IReadOnlyList<Color> Shells { get; } =
    [Color.Hex(0xEB3C89), Color.Hex(0x3DB8CC), Color.Hex(0xF2B01E)];

    /// <summary>The game's logo between eggs.</summary>
    public static Sprite Logo { get; } =
        Sprite.Painted(
            1600,
            800,
            painter =>
            {
                painter.Draw(KeyArt.Logo, painter.Bounds);
                foreach (var (index, x) in ((float[])[165, 1445, 70, 1535]).Index())
                {
                    var size = index < 2 ? 0.85f : 0.5f;
                    painter.Placed(
                        new(x, 780),
                        x < 800 ? -6 : 6,
                        new(size),
                        () => PaintInkedEgg(painter, Shells[index % Shells.Count])
                    );
                }
            }
        );

    public static Sprite Egg(Color shell) =>
        Sprite.Painted(
            EggPixels,
            EggPixels,
            painter => painter.Placed(new(112, 242), 9, new(0.88f), () => PaintInkedEgg(painter, shell))
        );

    /// <summary>Stands on the origin, a metre tall.</summary>
    public static Mesh EggModel(Color shell)
    {
        var paint = new Paint(shell, Glow: 0.25f, Gloss: 0.6f);
        return Sketch
            .New()
            .Loft(
                12,
                new(0, 0.1f) { Paint = paint },
                new(0.08f, 0.25f),
                new(0.22f, 0.35f) { Paint = Paints.Cream },
                new(0.3f, 0.375f) { Paint = paint },
                new(0.42f, 0.38f) { Paint = Paints.Orange },
                new(0.5f, 0.37f) { Paint = paint },
                new(0.62f, 0.335f) { Paint = Paints.Cream },
                new(0.7f, 0.3f) { Paint = paint },
                new(0.9f, 0.18f),
                new(1, 0.05f)
            )
            .ToMesh();
    }

    private static void PaintInkedEgg(Painter painter, Color shell)
    {
        painter.Stroke(Figure.Parse(EventPosters.EggOutline), Threads.Ink, 18);
        EventPosters.PaintEgg(painter, shell);
    }
}
