/*
 * Checks an assembled bike while it changes: parts, decals and dirt, the club's logo, wheel
 * rotation, the rider's grip, the entry ride and the particles. The constructor puts one bike with
 * a flame decal on its tank on the stage, and each test alters that bike through its
 * BikeController. Results are read from scene nodes and materials, often by instance, so that
 * needless rebuilding shows up as well as a wrong picture.
 */
using Brask.Core.Utilities;
using Brask.GameData.Characters;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.PatchTexture;
using Generated.Quarrin.Services.Group;

namespace Brask.Client.Tests.Bikes;

public sealed class BikeAssemblyTests : ABikeTest
{
    private const int SoloSaddle = 80002;
    private const int ApeHanger = 3;

    private readonly BikeController _bike;

    public BikeAssemblyTests() =>
        _bike = BikeManager.Create(Stage.Add(new Node("Spot")), LookWith(TankFlames), enableLighting: true);

    [Fact]
    public void ALookReplacesOnlyWhatDiffersAndKeepsTheSlotsDecal()
    {
        var frame = Part(_bike.Node, "SwingArmFrame")!;
        // Kept as an instance: the frame doesn't differ between the two looks, so it must still
        // have this very material afterwards.
        var finish = frame.Material;
        _bike.ApplyLook(LookWith(TankFlames, PeanutTank));

        Assert.Null(Part(_bike.Node, "TeardropTank"));
        // The flames were set for the tank's slot, so they move on to the new tank though it has
        // another shape.
        Assert.Same(AssetBundleUtils.GetBikeDecalDef(TankFlames).DefaultTexture, DecalOn(_bike.Node, "PeanutTank"));
        Assert.Same(finish, Part(_bike.Node, "SwingArmFrame")!.Material);
        Assert.Null(DecalOn(_bike.Node, "SwingArmFrame"));
    }

    /// <summary>
    /// The level is clamped to 0 to 1 and then spread over 2.5 to 5: 0.5 gives 2.5 + 0.5 * 2.5 =
    /// 3.75, and -1 and 2 land on the two ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 2.5f)]
    [InlineData(0.5f, 3.75f)]
    [InlineData(2, 5)]
    public void DirtStaysWithinTheFinishsRange(float level, float written)
    {
        _bike.SetDirtLevel(level);
        Assert.Equal(written, Part(_bike.Node, "ShortMuffler")!.Material.GetNumber(BikeMaterials.DirtLevelProperty));
    }

    /// <summary>
    /// The logo needs the bike's owner on the member list with a rank of at least Member. A
    /// prospect fails by rank, and the president of the third case fails because the entry belongs
    /// to another account.
    /// </summary>
    [Theory]
    [InlineData(GroupRankType.Member, "owner", true)]
    [InlineData(GroupRankType.Prospect, "owner", false)]
    [InlineData(GroupRankType.President, "someone else", false)]
    public void TheLogoDecalFollowsItsOwnerIntoAGroup(GroupRankType rank, string member, bool showsLogo)
    {
        var group = Group(rank, member);
        // Shown without a group first, so the second look differs in nothing but the group and
        // must still repaint the decal.
        _bike.ApplyLook(LookWith(TankLogo));
        _bike.ApplyLook(LookWith(TankLogo) with { GroupProfile = group });

        var expected = showsLogo
            ? PatchTextureManager.GetGroupLogoFull(group.Logo, "Rats")
            : AssetBundleUtils.GetBikeDecalDef(TankLogo).DefaultTexture;
        Assert.Same(expected, DecalOn(_bike.Node, "TeardropTank"));
    }

    // Whatever becomes of the club, a bike that was shown before shows the same as one built now.
    [Theory]
    [InlineData("none", "hangaround")]
    [InlineData("none", "member")]
    [InlineData("prospect", "member")]
    [InlineData("member", "president")]
    [InlineData("president", "prospect")]
    [InlineData("member", "renamed")]
    [InlineData("member", "new patch")]
    [InlineData("member", "new colours")]
    [InlineData("member", "busier")]
    [InlineData("member", "unlisted")]
    [InlineData("member", "none")]
    public void ABikeShowsTheClubAsItIsNow(string before, string after)
    {
        _bike.ApplyLook(LookWith(TankLogo) with { GroupProfile = Club(before) });
        _bike.ApplyLook(LookWith(TankLogo) with { GroupProfile = Club(after) });

        // Built from a separate but equal group message. Assert.Same then demands the same texture
        // instance, so textures have to be shared by content and not by message object.
        var fresh = BikeManager.Create(
            Stage.Add(new Node("Fresh")),
            LookWith(TankLogo) with
            {
                GroupProfile = Club(after),
            },
            enableLighting: true
        );
        Assert.Same(DecalOn(fresh.Node, "TeardropTank"), DecalOn(_bike.Node, "TeardropTank"));
    }

    /// <summary>
    /// The quarter is 0.534, which means a radius of about 0.34. Rolling ahead tips the wheel
    /// bone's forward axis straight down, to -1, and rolling back tips it up to 1; a sideways shift
    /// must not turn it at all.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(0, -1, 1)]
    [InlineData(1, 0, 0)]
    public void AQuarterOfItsCircumferenceTurnsAWheelByAQuarter(float sideways, float ahead, float noseHeight)
    {
        _bike.Node.Position = new Vector3(sideways, 0, ahead) * 0.534f;
        Stage.Step(0.02f);
        Assert.Equal(noseHeight, _bike.bikeControllerBase.wheelRearBone.Forward.Y, 0.01f);
    }

    [Fact]
    public void ARiderStaysOnTheBikeWhenItsPartsAreSwapped()
    {
        var rider = SeatRider();
        _bike.ApplyLook(LookWith(SoloSaddle, ApeHanger));
        Stage.Step(0.02f);
        Stage.Step(0.02f);

        // Targets are looked up again after the swap, because the new saddle and handlebar may
        // bring their own nodes.
        Assert.Same(Target("Root"), rider.Node.Parent);
        Assert.InRange(
            Vector3.Distance(Target("RightHand").Position, rider.Node.FindNamed("HandRight")!.Position),
            0,
            0.02f
        );
        // A taken seat refuses another rider, and an empty one refuses to be cleared, so calls to
        // assign and unassign must alternate.
        Assert.Throws<InvalidOperationException>(() => _bike.AssignCharacter(rider));
        _bike.UnassignCharacter();
        Assert.Throws<InvalidOperationException>(_bike.UnassignCharacter);
    }

    [Fact]
    public void ASkippedEntryEndsAtTheSpawnPointWithAFootOnTheRoad()
    {
        SeatRider();
        // One node serves as both the foothold and the point to look at.
        var road = Stage.Add(new Node().Placed(new(-0.5f, 0.1f, 0)));
        _bike.SetKinematicOverrideTargets(new() { leftFootObj = road, lookObj = road });
        _bike.PlayRewardViewEntry();
        Stage.Step(0.05f);
        // The ride starts behind the spawn point and is still far from it after 0.05 seconds.
        Assert.InRange(_bike.Node.Position.Z, -16, -10);

        _bike.SkipRewardViewEntry();
        // No frame is stepped after the skip, so both the bike and its foot target must be in
        // place as soon as the call returns.
        Assert.Equal(Vector3.Zero, _bike.Node.Position);
        Assert.InRange(Vector3.Distance(road.Position, Target("LeftFoot").Position), 0, 0.001f);
    }

    [Fact]
    public void ParticlesAreSwitchedBySlot()
    {
        // Everything is switched off first, so that an emitter still active can only come from the
        // lamp's slot.
        _bike.EnableParticles(false);
        _bike.EnableParticlesAtSlot(ProfileWire.BikePartSlot.SlotLamp, true);
        Assert.Equal(
            ["bike-headlight - Handle"],
            _bike
                .Node.Subtree()
                .Where(node => node.IsActive && node.Find<ParticleEmitter>() is not null)
                .Select(node => node.Name)
        );
    }

    /// <summary>The owner's club in one of its states, each a card of its own as the server sends them.</summary>
    private static GroupProfile? Club(string state)
    {
        // States that don't name a rank, such as "renamed" or "busier", use Member, which is
        // enough to show the logo.
        var rank = state switch
        {
            "hangaround" => GroupRankType.Hangaround,
            "prospect" => GroupRankType.Prospect,
            "president" => GroupRankType.President,
            _ => GroupRankType.Member,
        };
        var club = state == "none" ? null : Group(rank, state == "unlisted" ? "someone else" : "owner");
        // Only "none" leaves club null, and it has no case here, so the null-forgiving accesses
        // hold.
        switch (state)
        {
            case "renamed":
                club!.RealName = "Rust Rats";
                break;
            case "new patch":
                club!.Logo.Patch = 4;
                break;
            case "new colours":
                club!.Logo.Background = 3;
                break;
            case "busier":
                club!.Fame = 120;
                club.DominationPins = 2;
                club.Name = "Rats *";
                club.Members.Add(new GroupProfile.Types.Member { AccountId = "newcomer", Rank = GroupRankType.Member });
                break;
        }
        return club;
    }

    private CharController SeatRider()
    {
        Stage.Add(CharacterStudioLayout.Build());
        var rider = CharacterManager.Create(new Look(Recruits.June.Appearance));
        _bike.AssignCharacter(rider);
        return rider;
    }

    /// <summary>
    /// Searches by name on each call, so the result is the node that is on the bike now; a missing
    /// target surfaces as a null reference in the caller.
    /// </summary>
    private Node Target(string type) => _bike.Node.FindNamed($"IK Target {type} - Handle")!;
}
