/*
 * Checks that MeshBuilder keeps corners and triangles in order while its storage grows, and that a
 * mesh it has built does not change when the builder goes on. Both tests compare against Corners,
 * which makes the same quad anew for the same number.
 */
namespace Brask.Engine.Tests;

public class MeshBuilderTests
{
    // Enough quads that the corners outgrow a small managed array and then a block of their own pages.
    [Theory]
    [InlineData(10)]
    [InlineData(400)]
    [InlineData(3000)]
    public void EveryCornerAndTriangleIsKeptInOrderAsTheBuilderGrows(int quads)
    {
        using var builder = new MeshBuilder();
        for (var quad = 0; quad < quads; quad++)
        {
            builder.AddPolygon(Corners(quad));
        }

        var mesh = builder.Build();

        Assert.Equal(4 * quads, mesh.VertexCount);
        Assert.Equal(2 * quads, mesh.TriangleCount);
        for (var quad = 0; quad < quads; quad++)
        {
            Assert.Equal(Corners(quad), mesh.Vertices.Slice(4 * quad, 4).ToArray());
            var first = 4 * quad;
            // A polygon becomes a fan around its first corner: quad 1 owns corners 4 to 7 and
            // gives 4, 5, 6 and 4, 6, 7.
            Assert.Equal([first, first + 1, first + 2, first, first + 2, first + 3], mesh.Indices.Slice(6 * quad, 6));
        }
    }

    [Fact]
    public void ABuiltMeshStaysAsItWasWhileTheBuilderGoesOnToALargerOne()
    {
        using var builder = new MeshBuilder();
        builder.AddPolygon(Corners(0));
        var small = builder.Build();
        var placement = Matrix4x4.CreateTranslation(0, 0, 7);
        for (var copy = 0; copy < 1000; copy++)
        {
            builder.AddMesh(small, placement);
        }

        var large = builder.Build();

        Assert.Equal(Corners(0), small.Vertices.ToArray());
        Assert.Equal([0, 1, 2, 0, 2, 3], small.Indices);
        Assert.Equal(4 * 1001, large.VertexCount);
        Assert.Equal(Corners(0), large.Vertices[..4].ToArray());
        Assert.Equal(Corners(0)[3].Position + new Vector3(0, 0, 7), large.Vertices[^1].Position);
        // The first quad and 1000 copies make 1001, so the last one starts at corner 4000.
        Assert.Equal([4000, 4002, 4003], large.Indices[^3..]);
    }

    /// <summary>
    /// Each quad lies 2 farther along X, so one stored in the wrong place does not compare equal.
    /// </summary>
    private static Vertex[] Corners(int quad) =>
        [
            .. new[] { (0, 0), (0, 1), (1, 1), (1, 0) }.Select(corner => new Vertex
            {
                Position = new(corner.Item1 + 2 * quad, corner.Item2, 0),
                Normal = -Vector3.UnitZ,
                Uv = new(corner.Item1, corner.Item2),
            }),
        ];
}
