/*
 * Makes square reward pictures in two ways. The chests are SVG text that Drawn wraps and renders
 * at three pixels per unit; hexagons, heaps and emblems are painted layer by layer on a canvas of
 * the same 384 pixels. ChestClosed and ChestOpen share Body, and ChestLock uses the same grid of
 * 128 units, so it fits when laid over the closed chest.
 */
namespace Brask.Art.Rewards;

/// <summary>The pictures that rewards come in and on.</summary>
public static class RewardArt
{
    /// <summary>
    /// Heaps and PieceSizes need as many entries as this says; a larger number alone makes Heap
    /// fail with an index out of range.
    /// </summary>
    public const int LargestHeap = 4;

    private const int Pixels = 384;
    /// <summary>
    /// The space before the closing quotes is needed, since a quote right next to them would run
    /// into them. Inside a tag it does no harm.
    /// </summary>
    private const string Outline = """stroke="#120c08" stroke-width="3" stroke-linejoin="round" """;

    /// <summary>
    /// Covers 62 to 114 from the top. Both chests append it after their lid, so that its golden rim
    /// overlaps the seam at 64. It can be a const because Outline is one.
    /// </summary>
    private const string Body = $"""
        <path d="M14 66h100v42a6 6 0 0 1-6 6H20a6 6 0 0 1-6-6z" fill="#a3602a" {Outline}/>
        <path d="M15.5 98h97v10a4.5 4.5 0 0 1-4.5 4.500H20a4.5 4.5 0 0 1-4.5-4.500z" fill="#7c451c"/>
        <path d="M16 83h96M16 98h96" stroke="#5a3012" stroke-width="2"/>
        <path d="M44 91h9M78 105h10M76 90h7M42 106h6" stroke="#5a3012" stroke-width="1.5" stroke-linecap="round"/>
        <path d="M24 66h14v48H24zM90 66h14v48H90z" fill="#5d707b" {Outline}/>
        <path d="M25.5 68h4v44.500h-4zM91.5 68h4v44.500h-4z" fill="#92aebc"/>
        <g fill="#dfeaf0"><circle cx="32" cy="84" r="2"/><circle cx="32" cy="105" r="2"/>
        <circle cx="98" cy="84" r="2"/><circle cx="98" cy="105" r="2"/></g>
        <rect x="10" y="62" width="108" height="12" rx="3" fill="#eca400" {Outline}/>
        <path d="M13 65h102" stroke="#ffdb70" stroke-width="2.5" stroke-linecap="round"/>
        """;

    // Where the pieces of a heap lie, from the front, on a square of side 1.
    private static readonly Vector2[][] Heaps =
    [
        [new(0.5f, 0.5f)],
        [new(0.5f, 0.62f), new(0.29f, 0.42f), new(0.71f, 0.42f)],
        [
            new(0.5f, 0.72f),
            new(0.23f, 0.64f),
            new(0.77f, 0.64f),
            new(0.36f, 0.44f),
            new(0.64f, 0.44f),
            new(0.5f, 0.26f),
        ],
        [
            new(0.39f, 0.78f),
            new(0.61f, 0.78f),
            new(0.19f, 0.71f),
            new(0.81f, 0.71f),
            new(0.5f, 0.58f),
            new(0.28f, 0.53f),
            new(0.72f, 0.53f),
            new(0.38f, 0.37f),
            new(0.62f, 0.37f),
            new(0.5f, 0.21f),
        ],
    ];

    /// <summary>
    /// The side of a piece as a share of the canvas, for heaps of 1, 3, 6 and 10 pieces. It is
    /// bound to the places in Heaps: in the largest heap the outer piece starts at 0.19 - 0.185 =
    /// 0.005, so a bigger piece would be cut off.
    /// </summary>
    private static readonly float[] PieceSizes = [0.66f, 0.54f, 0.44f, 0.37f];

    public static Sprite ChestClosed { get; } =
        Drawn(
            $"""
            <path d="M14 64V48c0-16 10-26 26-26h48c16 0 26 10 26 26v16z" fill="#c47a36" {Outline}/>
            <path d="M20 37c4-9 11-13.5 20-13.500h48c9 0 16 4.5 20 13.500z" fill="#dd9a50"/>
            <path d="M19 37h90M16 51h96" stroke="#7c451c" stroke-width="2"/>
            <path d="M24 64V44c0-13 5-22 14-23h12c-8 3-12 11-12 23v20zM104 64V44c0-13-5-22-14-23H78c8 3 12 11 12 23v20z"
                fill="#7b919e" {Outline}/>
            <g fill="#dfeaf0"><circle cx="31" cy="53" r="2"/><circle cx="33" cy="35" r="2"/>
            <circle cx="97" cy="53" r="2"/><circle cx="95" cy="35" r="2"/></g>
            {Body}
            """
        );

    public static Sprite ChestOpen { get; } =
        Drawn(
            $"""
            <path d="M20 52 14 24c0-7 6-12 14-12h72c8 0 14 5 14 12l-6 28z" fill="#eca400" {Outline}/>
            <path d="M27 51 22 25c0-3 3-5 7-5h70c4 0 7 2 7 5l-5 26z" fill="#6b3a17" {Outline}/>
            <path d="M25 31h78M27 41h74" stroke="#4a260d" stroke-width="2"/>
            <path d="M20 50h88l9 14H11z" fill="#b87d00" {Outline}/>
            <path d="M25 54h78l5 9H20z" fill="#1d1008"/>
            {Body}
            """
        );

    /// <summary>The skull on a closed chest, drawn in its place on a picture of the chest's size.</summary>
    public static Sprite ChestLock { get; } =
        Drawn(
            $"""
            <path d="M64 50c-11 0-18 7-18 16 0 6 3 10 7 12v7a3 3 0 0 0 3 3h16a3 3 0 0 0 3-3v-7c4-2 7-6 7-12 0-9-7-16-18-16z"
                fill="#f1ece0" {Outline}/>
            <g fill="#120c08"><circle cx="56.5" cy="67" r="4.8"/><circle cx="71.5" cy="67" r="4.8"/>
            <path d="m64 72 3 6h-6z"/></g>
            <path d="M60.5 82v6M67.5 82v6" stroke="#120c08" stroke-width="2"/>
            """
        );

    /// <summary>A six-sided tile with a bright rim and a dark middle.</summary>
    public static Sprite Hexagon(Color color) =>
        Sprite.Painted(
            Pixels,
            Pixels,
            painter =>
            {
                var (top, bottom) = (Vector2.Zero, new Vector2(0, Pixels));
                // Three nested hexagons leave a dark edge, a rim and the middle; at the corners
                // the edge is about 8 pixels wide and the rim about 19.
                painter.Fill(HexagonOf(1), color.Shaded(0.12f));
                painter.Fill(HexagonOf(0.96f), Brush.Linear(top, bottom, color.Shaded(1.3f), color.Shaded(0.7f)));
                painter.Fill(
                    HexagonOf(0.86f),
                    Brush.Radial(
                        new Vector2(0.5f, 0.42f) * Pixels,
                        Pixels * 0.5f,
                        color.Shaded(0.95f),
                        color.Shaded(0.26f)
                    )
                );
            }
        );

    /// <summary>A pile of one thing, in a size from 1 to <see cref="LargestHeap"/>.</summary>
    public static Sprite Heap(Sprite piece, int size) =>
        Sprite.Painted(
            Pixels,
            Pixels,
            painter =>
            {
                // A size outside 1 to 4 throws here, when the picture is painted.
                var side = new Vector2(PieceSizes[size - 1] * Pixels);
                // The pieces are numbered from the front before the order is turned round, so
                // those at the back are painted first and yet have the greatest depth. The tenth
                // piece, at depth 9, is shaded to 0.775.
                foreach (var (depth, place) in Heaps[size - 1].Index().Reverse())
                {
                    painter.Draw(
                        piece,
                        new Rect(place * Pixels - side / 2, side),
                        Color.White.Shaded(1 - 0.025f * depth)
                    );
                }
            }
        );

    /// <summary>A white icon in a colour, with the dark outline that the coloured icons have.</summary>
    public static Sprite Emblem(Sprite icon, Color color) =>
        Sprite.Painted(
            Pixels,
            Pixels,
            painter =>
            {
                const int Directions = 16;
                const float Margin = Pixels * 0.08f;
                const float Line = Pixels * 0.025f;
                void Stamp(Vector2 shift, Color tint) =>
                    painter.Draw(icon, new Rect(new Vector2(Margin) + shift, new Vector2(Pixels - 2 * Margin)), tint);

                for (var index = 0; index < Directions; index++)
                {
                    // Sixteen dark copies in a ring of 9.6 pixels merge into an outline. The ring
                    // sits 4.8 lower than the icon's place, so the line reaches 14.4 below and 4.8
                    // above, inside the margin of about 31.
                    Stamp(Line * Direction(index, Directions) + new Vector2(0, Line / 2), color.Shaded(0.12f));
                }

                Stamp(new Vector2(0, Line / 2), color.Shaded(0.6f));
                // Lies 8 pixels above the darker copy, which shows beneath it as a lower edge.
                Stamp(new Vector2(0, -Line / 3), color);
            }
        );

    private static Sprite Drawn(string shapes) =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">{shapes}</svg>""",
            Pixels,
            Pixels
        );

    /// <summary>
    /// Corners 0 and 3 are the tips at the bottom and the top; at share 1 about 26 pixels stay free
    /// at the left and right.
    /// </summary>
    private static Figure HexagonOf(float share) =>
        Figure.Polygon([
            .. Enumerable.Range(0, 6).Select(corner => (Vector2.One + share * Direction(corner, 6)) * Pixels / 2),
        ]);

    /// <summary>
    /// Sine gives x and cosine y, so index 0 points down, as y grows downwards, and the next ones
    /// turn towards the right.
    /// </summary>
    private static Vector2 Direction(int index, int count) =>
        new(MathF.Sin(index * MathF.Tau / count), MathF.Cos(index * MathF.Tau / count));
}
