using System.Globalization;
using System.Text;

namespace Brask.Views.ConquestMap.Map.Sectors;

/// <summary>
/// The war map seen from above: asphalt streets between blocks of roofs. The blocks are drawn in light greys on a clear
/// ground, so that a sector's tint colours them and a tap between two blocks goes to neither.
/// </summary>
internal static class WarMapArt
{
    private const int Width = 400;
    private const int Height = 300;

    private static readonly Dictionary<int, Sprite> Blocks = [];

    /// <summary>The block of a sector: each sector of the map has its own, the same on every opening.</summary>
    public static Sprite Block(int sectorId)
    {
        if (!Blocks.TryGetValue(sectorId, out var sprite))
        {
            sprite = Sprite.FromSvg(BlockSvg(sectorId), Width, Height);
            Blocks[sectorId] = sprite;
        }
        return sprite;
    }

    /// <summary>The street under the blocks: worn asphalt with a kerb of sand around the district.</summary>
    public static Sprite Ground { get; } =
        Sprite.FromSvg(
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 600" preserveAspectRatio="none">
              <defs>
                <linearGradient id="a" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#34323a"/><stop offset="1" stop-color="#1f1e24"/>
                </linearGradient>
              </defs>
              <rect x="0" y="0" width="800" height="600" rx="28" fill="#b98f5e"/>
              <rect x="10" y="10" width="780" height="580" rx="22" fill="#6e5440"/>
              <rect x="16" y="16" width="768" height="568" rx="18" fill="url(#a)"/>
              <g fill="none" stroke="#000" stroke-opacity="0.28" stroke-width="3" stroke-linecap="round">
                <path d="M120 40 l30 22 l-8 30"/><path d="M610 520 l-26 -18 l14 -30"/>
                <path d="M430 300 l24 10"/><path d="M250 470 l-18 26"/><path d="M700 150 l-20 20 l6 26"/>
              </g>
            </svg>
            """,
            800,
            600
        );

    /// <summary>A dashed centre line along a street, across or down.</summary>
    public static Sprite Lane(bool isAcross) => isAcross ? LaneAcross : LaneDown;

    private static readonly Sprite LaneAcross = Sprite.FromSvg(LaneSvg(isAcross: true), 800, 16);
    private static readonly Sprite LaneDown = Sprite.FromSvg(LaneSvg(isAcross: false), 16, 600);

    private static string LaneSvg(bool isAcross)
    {
        var (length, dashes) = isAcross ? (800, 20) : (600, 15);
        var svg = new StringBuilder();
        svg.Append(
            isAcross
                ? "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 800 16\" preserveAspectRatio=\"none\">"
                : "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 16 600\" preserveAspectRatio=\"none\">"
        );
        var step = (float)length / dashes;
        for (var dash = 0; dash < dashes; dash++)
        {
            var from = dash * step + step * 0.25f;
            svg.Append(
                isAcross
                    ? Invariant($"<rect x=\"{from:0.#}\" y=\"5\" width=\"{step * 0.5f:0.#}\" height=\"6\" rx=\"2\" ")
                    : Invariant($"<rect x=\"5\" y=\"{from:0.#}\" width=\"6\" height=\"{step * 0.5f:0.#}\" rx=\"2\" ")
            );
            svg.Append("fill=\"#e8b54a\" fill-opacity=\"0.7\"/>");
        }
        return svg.Append("</svg>").ToString();
    }

    private static readonly Dictionary<int, Sprite> Selections = [];

    /// <summary>A ring along the kerb of a sector's block, in white so that it takes the tint it is given.</summary>
    public static Sprite Selection(int sectorId)
    {
        if (!Selections.TryGetValue(sectorId, out var sprite))
        {
            var random = BlockRandom(sectorId);
            var corners = Corners(random);
            sprite = Sprite.FromSvg(
                Invariant(
                    $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {Width} {Height}\"><polygon points=\"{Outline(corners, 7)}\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"14\" stroke-linejoin=\"round\"/></svg>"
                ),
                Width,
                Height
            );
            Selections[sectorId] = sprite;
        }
        return sprite;
    }

    private static Random BlockRandom(int sectorId) => new(7919 * (sectorId + 1));

    private static (float X, float Y)[] Corners(Random random)
    {
        float Jitter(float most) => (float)random.NextDouble() * most;
        return
        [
            (Jitter(16), Jitter(16)),
            (Width - Jitter(16), Jitter(16)),
            (Width - Jitter(16), Height - Jitter(16)),
            (Jitter(16), Height - Jitter(16)),
        ];
    }

    private static string Outline((float X, float Y)[] corners, float inset) =>
        string.Join(
            " ",
            corners.Select(
                (corner, index) =>
                {
                    var x = corner.X + (index is 0 or 3 ? inset : -inset);
                    var y = corner.Y + (index is 0 or 1 ? inset : -inset);
                    return Invariant($"{x:0.#},{y:0.#}");
                }
            )
        );

    // A kerb around the block, a yard inside it and a few roofs on the yard, each with a unit or two on top.
    private static string BlockSvg(int sectorId)
    {
        var random = BlockRandom(sectorId);
        float Jitter(float most) => (float)random.NextDouble() * most;
        var corners = Corners(random);
        string Outline(float inset) => WarMapArt.Outline(corners, inset);
        var svg = new StringBuilder(
            Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {Width} {Height}\">")
        );
        svg.Append(
            Invariant(
                $"<polygon points=\"{Outline(0)}\" fill=\"#e6e6e6\" stroke=\"#ffffff\" stroke-width=\"10\" stroke-linejoin=\"round\"/>"
            )
        );
        svg.Append(Invariant($"<polygon points=\"{Outline(16)}\" fill=\"#a9a9a9\" stroke-linejoin=\"round\"/>"));

        // Roofs in two rows, leaving room in the middle for the portraits to stand out.
        foreach (var (top, bottom) in new[] { (34f, 100f), (200f, 266f) })
        {
            var x = 34f + Jitter(12);
            while (x < Width - 80)
            {
                var roofWidth = Math.Min(50 + Jitter(60), Width - 34 - x);
                var y = top + Jitter(10);
                var roofHeight = bottom - y - Jitter(10);
                var shade = 0xd0 + random.Next(0x28);
                svg.Append(
                    Invariant(
                        $"<rect x=\"{x + 4:0.#}\" y=\"{y + 6:0.#}\" width=\"{roofWidth:0.#}\" height=\"{roofHeight:0.#}\" fill=\"#000\" fill-opacity=\"0.3\"/>"
                    )
                );
                svg.Append(
                    Invariant(
                        $"<rect x=\"{x:0.#}\" y=\"{y:0.#}\" width=\"{roofWidth:0.#}\" height=\"{roofHeight:0.#}\" fill=\"#{shade:x2}{shade:x2}{shade:x2}\" stroke=\"#7c7c7c\" stroke-width=\"3\"/>"
                    )
                );
                var unit = 10 + Jitter(8);
                svg.Append(
                    Invariant(
                        $"<rect x=\"{x + roofWidth * 0.25f:0.#}\" y=\"{y + roofHeight * 0.3f:0.#}\" width=\"{unit:0.#}\" height=\"{unit:0.#}\" fill=\"#8c8c8c\"/>"
                    )
                );
                x += roofWidth + 12 + Jitter(14);
            }
        }
        // A few trees along the yard's middle.
        for (var tree = 0; tree < 3; tree++)
        {
            var cx = 60 + tree * 140 + Jitter(24);
            svg.Append(
                Invariant(
                    $"<circle cx=\"{cx:0.#}\" cy=\"{Height / 2 + Jitter(20) - 10:0.#}\" r=\"{9 + Jitter(5):0.#}\" fill=\"#8f8f8f\" stroke=\"#6f6f6f\" stroke-width=\"2\"/>"
                )
            );
        }
        return svg.Append("</svg>").ToString();
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
