/*
 * Checks the real bike and patch content after mounting it on a stage. Definitions are fetched
 * through AssetBundleUtils by the ids in the catalogs, so the tests cover the lookup as well as
 * the assets. Items, TargetsOf and ShowsSomething supply the shared steps: fetching the items,
 * collecting their rider targets and sampling a texture. Several tests reason about mixes, meaning
 * one item from each slot, and do so by grouping the items and not by building every combination.
 */
using Brask.Art.Bikes;
using Brask.Art.Characters;
using Brask.Core.Utilities;
using Brask.GameData.Bikes;
using Brask.GameData.Groups;
using Brask.Shared.Bikes.Data;
using Brask.Shared.PatchTexture;

namespace Brask.Content.Tests;

public sealed class BikeContentTests : IDisposable
{
    private const int TriangleBudget = 5500;

    private readonly Stage _stage = new();

    /// <summary>
    /// Mounting has to come before any use of Items, which looks its definitions up anew on each
    /// enumeration.
    /// </summary>
    public BikeContentTests() => GameContent.Mount(_stage);

    private static IEnumerable<BikeItemDef> Items =>
        BikeCatalog.Items.Select(item => AssetBundleUtils.GetBikeItemDef(item.Id));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryItemBuildsAndTakesItsFinish()
    {
        // Ids and slots must match in catalog order, so an id that led to another item's
        // definition would show up here.
        Assert.Equal(
            BikeCatalog.Items.Select(item => (item.Id, item.Slot)),
            Items.Select(item => (item.Id, item.BikeSlot))
        );
        Assert.All(
            Items,
            item =>
            {
                Assert.True(item.IsValid);
                Assert.All(
                    item.Meshes,
                    mesh =>
                        Assert.All(
                            mesh.Mesh!.Vertices.ToArray(),
                            vertex => Assert.True(float.IsFinite(vertex.Position.Length()))
                        )
                );
                // One such vertex per mesh is enough; the others may have zero.
                Assert.All(
                    item.Meshes,
                    mesh => Assert.Contains(mesh.Mesh!.Vertices.ToArray(), vertex => vertex.Finish.Z > 0)
                );
                Assert.All(
                    item.Materials,
                    finish => Assert.Equal((true, false), (finish.LitMaterial!.IsLit, finish.UnlitMaterial!.IsLit))
                );
                Assert.All(
                    item.Meshes.SelectMany(mesh => mesh.Particles),
                    effect => Assert.True(effect.ParticleTemplate.Build().Loops)
                );
            }
        );
    }

    [Fact]
    public void EveryDecalButThePlainOneShowsSomething() =>
        Assert.All(
            BikeCatalog.Decals,
            decal =>
                Assert.Equal(
                    decal.Motif != DecalMotif.Plain,
                    ShowsSomething(AssetBundleUtils.GetBikeDecalDef(decal.Id).DefaultTexture!)
                )
        );

    [Fact]
    public void TheHeaviestMixStaysWithinTheBudget() =>
        Assert.InRange(
            Items
                .GroupBy(item => item.BikeSlot)
                .Sum(slot => slot.Max(item => item.Meshes.Sum(mesh => mesh.Mesh!.TriangleCount))),
            1,
            TriangleBudget
        );

    [Fact]
    public void EveryMixOffersEachRiderTargetOnce()
    {
        // Sorting makes two items compare equal whatever the order of their meshes and targets.
        static string Offers(BikeItemDef item) =>
            string.Join(',', TargetsOf(item).Select(target => target.KinematicType).Order());

        var slots = Items.GroupBy(item => item.BikeSlot).ToList();
        Assert.All(slots, slot => Assert.Single(slot.Select(Offers).Distinct()));
        Assert.Equal(
            Enum.GetValues<KinematicType>(),
            slots.SelectMany(slot => TargetsOf(slot.First())).Select(target => target.KinematicType).Order()
        );
    }

    [Theory]
    [InlineData(KinematicType.RightHand, Bone.ArmRight, Rig.UpperArmLength + Rig.ForearmLength)]
    [InlineData(KinematicType.LeftFoot, Bone.ThighLeft, Rig.ThighLength + Rig.ShinLength)]
    public void AnUprightRiderOnAnySeatReachesEveryGripAndPeg(KinematicType limb, Bone joint, float length)
    {
        static IEnumerable<Vector3> Places(KinematicType type) =>
            Items
                .SelectMany(TargetsOf)
                .Where(target => target.KinematicType == type)
                .Select(target => Mounts.Skeleton[(int)target.ParentType] + target.LocalPosition);

        var joints = Places(KinematicType.Root).Select(root => root + Rig.Of(GameWire.Gender.Female)[(int)joint]);
        // Every seat is paired with every grip or peg. The upper limit is the straight limb plus
        // 0.03 of slack, and the lower one keeps the target from lying too close to the joint.
        Assert.All(
            joints.SelectMany(from => Places(limb).Select(to => Vector3.Distance(from, to))),
            distance => Assert.InRange(distance, 0.3f, length + 0.03f)
        );
    }

    [Fact]
    public void EveryPatchAndFlagIsPainted()
    {
        Sprite[] sprites =
        [
            .. GroupLogos
                .Patches.Select(patch => AssetBundleUtils.GetGroupPatch(patch.Id))
                .SelectMany(patch => (Sprite[])[patch.Logo, patch.Icon, patch.VestSprite]),
            .. Countries.All.Select(country => AssetBundleUtils.GetCountryFlagById((int)country).Sprite),
            .. Enum.GetValues<GroupWire.GroupRankType>()
                .Select(rank => AssetBundleUtils.GetGroupRankPatchDef(rank).Sprite),
            .. Enum.GetValues<TieredPatchSpot>()
                .Select(AssetBundleUtils.GetTieredPatchDef)
                .SelectMany(patch => patch.PatchSprites.Concat(patch.PatchPreviewSprites))
                .Select(recipe => recipe.Value),
        ];
        Assert.All(sprites, sprite => Assert.True(ShowsSomething(sprite.Texture)));
        // A texture used for two entries fails here even if it is painted.
        Assert.Distinct(sprites.Select(sprite => sprite.Texture));
    }

    private static IEnumerable<KinematicPosition> TargetsOf(BikeItemDef item) =>
        item.Meshes.SelectMany(mesh => mesh.KinematicPositions);

    private static bool ShowsSomething(Texture texture)
    {
        const int Step = 7;
        // Looks at every seventh pixel, counted row by row. At a width of 100, index 15 is pixel
        // 105, which is x = 5, y = 1.
        return Enumerable
            .Range(0, texture.Width * texture.Height / Step)
            .Any(index => texture.GetPixel(index * Step % texture.Width, index * Step / texture.Width).A > 0);
    }
}
