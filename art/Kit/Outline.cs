namespace Brask.Art.Kit;

/// <summary>A flat polygon that does not cross itself, with its corners put in clockwise order.</summary>
internal sealed class Outline
{
    private readonly Vector2[] _points;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public Outline(Vector2[] corners)
    {
        _points = [.. corners];
        _min = _points.Aggregate(Vector2.Min);
        _max = _points.Aggregate(Vector2.Max);
        if (Edges().Sum(edge => Turn(Vector2.Zero, edge.From, edge.To)) > 0)
        {
            Array.Reverse(_points);
        }
    }

    /// <summary>Where a point lies in the box around the outline, from 0 to 1.</summary>
    public Vector2 Fraction(Vector2 point) => (point - _min) / (_max - _min);

    public IEnumerable<(Vector2 From, Vector2 To)> Edges() =>
        _points.Select((point, index) => (point, _points[(index + 1) % _points.Length]));

    /// <summary>Cuts off one corner after another, each time one that holds no other corner.</summary>
    public IEnumerable<(Vector2, Vector2, Vector2)> Triangles()
    {
        var rest = _points.ToList();
        (Vector2, Vector2, Vector2) Ear(int i) =>
            (rest[(i + rest.Count - 1) % rest.Count], rest[i], rest[(i + 1) % rest.Count]);

        while (rest.Count >= 3)
        {
            var tip = Enumerable.Range(0, rest.Count).FirstOrDefault(i => CanCut(Ear(i), rest), -1);
            if (tip < 0)
            {
                throw new ArgumentException("The outline crosses itself.");
            }

            yield return Ear(tip);
            rest.RemoveAt(tip);
        }
    }

    private static bool CanCut((Vector2, Vector2, Vector2) ear, List<Vector2> corners)
    {
        const float Straight = 1e-7f;
        var (a, b, c) = ear;
        bool Holds(Vector2 point) => Turn(a, b, point) <= 0 && Turn(b, c, point) <= 0 && Turn(c, a, point) <= 0;

        var turn = Turn(a, b, c);
        return MathF.Abs(turn) < Straight || (turn < 0 && !corners.Except([a, b, c]).Any(Holds));
    }

    /// <summary>Negative where a, b, c run clockwise.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
