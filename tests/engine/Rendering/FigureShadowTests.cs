using System.Runtime.CompilerServices;

namespace Brask.Engine.Tests;

/// <summary>A figure's meshes that move as one cast their shadow in one draw, the same shadow as one by one.</summary>
public sealed class FigureShadowTests
{
    [DisplayFact]
    public void AFiguresMeshesOnOneSetOfBonesCastTheSameShadowInOneDrawForEachWayTheyFollowThem()
    {
        using var stage = new Stage();
        var (light, camera, figure, bones) = Standing(stage, "Figure shadow");

        // Bound to one array of bones, the swelling and the rigid meshes go into a draw each; apart, into one each.
        var joined = Dress(figure, bones, bones);
        camera.Render();
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal((4, 2), (map.MovingCastersDrawn, map.MovingDraws));
        var together = camera.Target!.Copy();
        Assert.True(ShadowSightTests.IsShaded(camera, new(-1.3f, 0, -0.65f)), "The swelling meshes cast no shadow.");
        Assert.True(ShadowSightTests.IsShaded(camera, new(-0.4f, 0, 0.9f)), "The rigid meshes cast no shadow.");

        foreach (var part in joined)
        {
            part.DestroyNow();
        }
        Dress(figure, bones, null);
        camera.Render();
        Assert.Equal((4, 4), (map.MovingCastersDrawn, map.MovingDraws));
        var apart = camera.Target!.Copy();
        TestWindow.AssertSamePixels(together, apart, "the joined shadow differs from the shadow mesh by mesh");
    }

    [DisplayFact]
    public void AFigurePartlyInSightIsDrawnMeshByMeshAndWholeAgainOnceAllOfItIs()
    {
        using var stage = new Stage();
        var (light, camera, figure, bones) = Standing(stage, "Figure in part");
        Dress(figure, bones, bones);
        // On the chest too, but so far aside that its shadow never reaches the view.
        var aside = new Node("Aside").With(
            new SkinnedMeshRenderer
            {
                Mesh = Rigid(-8),
                Material = ShadowSightTests.TwoSided(),
                Bones = bones,
            }
        );
        figure.Add(aside);

        camera.Render();
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal((4, 3), (map.MovingCastersDrawn, map.MovingDraws));
        Assert.True(
            ShadowSightTests.IsShaded(camera, new(-0.4f, 0, 0.9f)),
            "The rigid meshes in sight cast no shadow."
        );

        aside.DestroyNow();
        bones[0].Position += new Vector3(0, 0, 0.01f);
        camera.Render();
        Assert.Equal((4, 2), (map.MovingCastersDrawn, map.MovingDraws));
        Assert.True(ShadowSightTests.IsShaded(camera, new(-0.4f, 0, 0.9f)), "The joined rigid meshes cast no shadow.");
    }

    [DisplayFact]
    public void AFigureThatHoldsItsPoseJoinsTheStillShadowsWithTheSameShadowAndLeavesThemForGoodOnceItMoves()
    {
        using var stage = new Stage();
        var (light, camera, figure, bones) = Standing(stage, "Figure at rest");
        Dress(figure, bones, bones);
        camera.Render();
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal((1, 4), (map.StillCastersDrawn, map.MovingCastersDrawn));
        var moving = camera.Target!.Copy();

        // A pose that holds for one reading fewer than it must is still drawn as moving.
        for (var reading = 1; reading < SkinnedMeshRenderer.SettleReadings; reading++)
        {
            camera.Render();
        }
        Assert.Equal(1, map.StillCastersDrawn);
        camera.Render();
        Assert.Equal(5, map.StillCastersDrawn);
        var still = camera.Target!.Copy();
        TestWindow.AssertSamePixels(moving, still, "the kept shadow differs from the one drawn as it moved");

        // Its shadow goes along with it, and the still ones are drawn again without it however long it then holds.
        bones[1].Position += new Vector3(0, 0, 1);
        for (var reading = 0; reading <= SkinnedMeshRenderer.SettleReadings; reading++)
        {
            camera.Render();
        }
        Assert.Equal((1, 4), (map.StillCastersDrawn, map.MovingCastersDrawn));
        Assert.True(ShadowSightTests.IsShaded(camera, new(-0.4f, 0, 1.8f)), "The moved meshes cast no shadow.");
        Assert.False(ShadowSightTests.IsShaded(camera, new(-0.4f, 0, 0.9f)), "The shadow stayed where it was kept.");
    }

    [DisplayFact]
    public void AKeptFigureWhoseClothesAndSwellChangeCastsTheNewShadowAtOnceThoughPartOfItIsStillKept()
    {
        using var stage = new Stage();
        var (light, camera, figure, bones) = Standing(stage, "Figure changed");
        var parts = Dress(figure, bones, bones);
        for (var reading = 0; reading <= SkinnedMeshRenderer.SettleReadings; reading++)
        {
            camera.Render();
        }
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal(5, map.StillCastersDrawn);

        // A garment swapped and a swell changed while the figure stands: those two leave, the other two stay kept.
        parts[3].Find<SkinnedMeshRenderer>()!.Mesh = Rigid(0.6f);
        parts[0].Find<SkinnedMeshRenderer>()!.BlendWeight = 1;
        camera.Render();
        Assert.Equal((3, 2), (map.StillCastersDrawn, map.MovingCastersDrawn));
        var changed = camera.Target!.Copy();

        // Stirred and put back, the whole figure is drawn as moving, which is the shadow it must have had.
        foreach (var shift in (ReadOnlySpan<float>)[0.5f, -0.5f])
        {
            bones[1].Position += new Vector3(0, 0, shift);
            camera.Render();
        }
        Assert.Equal((1, 4), (map.StillCastersDrawn, map.MovingCastersDrawn));
        var moving = camera.Target!.Copy();
        TestWindow.AssertSamePixels(
            changed,
            moving,
            "the changed figure's shadow differs from the one it casts as it moves"
        );
    }

    [DisplayFact]
    public void AFigureThatHasMovedForLongStaysWithTheMovingShadowsOnceItLiesStill()
    {
        using var stage = new Stage();
        var (light, camera, figure, bones) = Standing(stage, "Figure fallen");
        Dress(figure, bones, bones);
        for (var reading = 0; reading < SkinnedMeshRenderer.SettleReadings; reading++)
        {
            bones[1].Position += new Vector3(0, 0, 0.01f);
            camera.Render();
        }
        for (var reading = 0; reading <= SkinnedMeshRenderer.SettleReadings; reading++)
        {
            camera.Render();
        }
        var map = (ShadowMap)light.Gpu!;
        Assert.Equal((1, 4), (map.StillCastersDrawn, map.MovingCastersDrawn));
    }

    [DisplayFact]
    public void AFigureThatHasLeftIsNotHeldByTheMapOnceFewerFiguresAreDrawn()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Figure gone");
        var (light, camera) = (ShadowSightTests.LowSun(512), ShadowSightTests.Eye());
        var world = ShadowSightTests.World(light, camera, []);
        stage.Add(world);

        var left = PassBy(world, camera);
        // One who stays, in one group of meshes where the one who left had two.
        var (stayer, bones) = Figure(world);
        foreach (var shift in (ReadOnlySpan<float>)[0, -0.3f])
        {
            stayer.Add(
                new Node("Part").With(
                    new SkinnedMeshRenderer
                    {
                        Mesh = Rigid(shift),
                        Material = ShadowSightTests.TwoSided(),
                        Bones = bones,
                    }
                )
            );
        }
        camera.Render();
        Assert.Equal(1, ((ShadowMap)light.Gpu!).MovingDraws);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(left, part => part.TryGetTarget(out _));
    }

    /// <summary>A figure that is drawn in two groups and then leaves.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SkinnedMeshRenderer>> PassBy(Node world, Camera camera)
    {
        var (figure, bones) = Figure(world);
        var parts = Dress(figure, bones, bones);
        camera.Render();
        Assert.Equal(2, ((ShadowMap)world.Find<Lighting>()!.Gpu!).MovingDraws);
        var renderers = parts.ConvertAll(part => new WeakReference<SkinnedMeshRenderer>(
            part.Find<SkinnedMeshRenderer>()!
        ));
        figure.DestroyNow();
        return renderers;
    }

    /// <summary>A low sun, an eye and a figure of two bones standing in their world, in a window of its own.</summary>
    private static (Lighting Light, Camera Camera, Node Figure, Node[] Bones) Standing(Stage stage, string title)
    {
        TestWindow.Open(stage, title);
        var (light, camera) = (ShadowSightTests.LowSun(512), ShadowSightTests.Eye());
        var world = ShadowSightTests.World(light, camera, []);
        stage.Add(world);
        var (figure, bones) = Figure(world);
        return (light, camera, figure, bones);
    }

    private static (Node Figure, Node[] Bones) Figure(Node world)
    {
        var figure = world.Add(new Node("Figure"));
        var bones = new[]
        {
            new Node("Hip").Placed(new(-1.6f, 0, -0.8f)),
            new Node("Chest").Placed(new(-1.2f, 0, 0.9f)),
        };
        figure.Containing(bones);
        return (figure, bones);
    }

    [Fact]
    public void AJoinedMeshKeepsOfEachPartTheTrianglesOfItsShadowAndOnlyTheCornersThatTheyUse()
    {
        var posts = Mesh(Corners(0, 0.5f), [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], shadow: [4, 5, 6, 4, 6, 7]);
        var board = Mesh(Corners(0.2f, 0), [0, 1, 2, 0, 2, 3]);

        var joined = FigureCasters.Join([posts, board]);

        Assert.Equal(
            [.. Triangles(posts, [4, 5, 6, 4, 6, 7]), .. Triangles(board, [0, 1, 2, 0, 2, 3])],
            Triangles(joined, joined.Indices.ToArray())
        );
        Assert.Equal(8, joined.Vertices.Length);
        Assert.Null(joined.ShadowIndices);
        Assert.Equal(posts.BindPoses.ToArray(), joined.BindPoses.ToArray());
    }

    /// <summary>
    /// Dresses a figure in two swelling meshes that run from hip to chest and two rigid ones on the chest, bound to
    /// <paramref name="shared"/> or each to a copy of its own.
    /// </summary>
    private static List<Node> Dress(Node figure, Node[] bones, Node[]? shared)
    {
        var parts = new List<Node>();
        foreach (var (index, mesh) in ((Mesh[])[Swelling(0), Swelling(0.3f), Rigid(0), Rigid(-0.3f)]).Index())
        {
            var part = new Node($"Part {index}").With(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Material = ShadowSightTests.TwoSided(),
                    Bones = shared ?? [.. bones],
                    BlendWeight = 0.5f,
                }
            );
            figure.Add(part);
            parts.Add(part);
        }
        return parts;
    }

    /// <summary>A board across the sun's way from the hip's foot up to the chest, swelling sideways.</summary>
    private static Mesh Swelling(float shift)
    {
        var corners = Corners(shift, 0);
        (corners[1].Bones, corners[2].Bones) = (new BoneWeights(0, 1, 0.5f), new BoneWeights(0, 1, 0.5f));
        (corners[1].BlendOffset, corners[2].BlendOffset) = (new(0, 0, -0.2f), new(0, 0, 0.2f));
        return Mesh(corners, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>Two boards on the chest, of which only the second casts, as trim does not.</summary>
    private static Mesh Rigid(float shift)
    {
        var corners = Corners(shift, 0.4f);
        foreach (ref var corner in corners.AsSpan())
        {
            corner.Bones = 1;
        }
        return Mesh(corners, [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], shadow: [4, 5, 6, 4, 6, 7]);
    }

    /// <summary>Boards a metre and a half high and half a metre wide, standing across the sun, one behind another.</summary>
    private static Vertex[] Corners(float shift, float gap)
    {
        var corners = new List<Vertex>();
        for (var board = 0; board < (gap > 0 ? 2 : 1); board++)
        {
            var x = shift + board * gap;
            foreach (
                var (y, z) in (ReadOnlySpan<(float, float)>)[(0, -0.25f), (1.5f, -0.25f), (1.5f, 0.25f), (0, 0.25f)]
            )
            {
                corners.Add(
                    new Vertex
                    {
                        Position = new(x, y, z),
                        Normal = Vector3.UnitX,
                        Color = ByteVector.From(1, 1, 1, 1),
                    }
                );
            }
        }
        return [.. corners];
    }

    private static Mesh Mesh(Vertex[] corners, int[] indices, int[]? shadow = null) =>
        new(corners, indices, [Matrix4x4.Identity, Matrix4x4.Identity], shadow);

    private static IEnumerable<Vertex> Triangles(Mesh mesh, int[] indices) =>
        indices.Select(index => mesh.Vertices[index]);
}
