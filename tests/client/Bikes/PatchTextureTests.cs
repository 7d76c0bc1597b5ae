/*
 * Checks the textures painted for vests and group logos: which patches a rank earns, what colours
 * and letters are drawn, and when a painted texture is reused or released. PatchTextureManager
 * keeps finished textures and returns the same instance for an equal request, so several tests
 * compare instances. Others read single pixels to prove that something was painted.
 */
using Brask.Core.Services.Bundle;
using Brask.GameData.Groups;
using Brask.Shared.Character;
using Brask.Shared.PatchTexture;
using Brask.Shared.PatchTexture.RenderInstructions;
using Generated.Quarrin.Services.Group;

namespace Brask.Client.Tests.Bikes;

public sealed class PatchTextureTests : ABikeTest
{
    [Theory]
    [InlineData(GroupRankType.Hangaround, "LeagueWinner2", 0)]
    [InlineData(GroupRankType.Prospect, "LeagueWinner2", 2)]
    [InlineData(GroupRankType.Member, "FrontOriginal0 rank ConquestWinner0 LeagueWinner2", 6)]
    [InlineData(GroupRankType.Secretary, "FrontOriginal0 rank ConquestWinner0 FrontFirstSix0 LeagueWinner2", 6)]
    public void TheRankDecidesWhatAVestShows(GroupRankType rank, string front, int piecesOnTheBack)
    {
        var group = Group(rank);
        group.WarPins = 1;
        // Copies Owner before setting the pins, since the static profile is shared by all bike
        // tests. The three league pins give tier 2 and belong to the player, so even a hangaround
        // shows them; the group's single war pin gives tier 0 and is shown from Member upwards.
        var look = new Look(new ProfileWire.Profile(Owner) { LeaguePins = 3 }, group);

        Assert.Equal(
            front.Split(' '),
            VestPatchLists
                .Front(look)
                .Select(patch => patch is TieredPatchRenderInstruction tiered ? $"{tiered.Spot}{tiered.Tier}" : "rank")
        );
        Assert.Equal(piecesOnTheBack, VestPatchLists.Back(look).Count());
    }

    [Fact]
    public void AnOutlineIsAnOverlayAndLeavesTheFrontWithoutATexture()
    {
        var look = new Look(new ProfileWire.Profile { FameAppearance = new() { VestOutline = 9 } }, null);

        Assert.Null(PatchTextureManager.GetFrontVestTexture(look));
        Assert.True(PatchTextureManager.GetOverlayVestTexture(look)!.GetPixel(256, 60).A > 0);
    }

    [Fact]
    public void ARockerTakesTheGroupsBackgroundColor()
    {
        var red = GroupLogos.Colors.Single(color => color.Name == "Your Blood");
        var logo = PatchTextureManager.GetGroupLogoFull(new() { Background = red.Id }, "")!;
        Assert.Equal("B8232B", logo.GetPixel(256, 416).ToHexRgb());
    }

    // A patch keeps its pieces' pictures, which a newer bundle lets go: one painted again after it drew them blank.
    [Fact]
    public void ANewerBundleGivesNewPatches()
    {
        var red = GroupLogos.Colors.Single(color => color.Name == "Your Blood");
        Texture Logo() => PatchTextureManager.GetGroupLogoFull(new() { Background = red.Id }, "Rats")!;
        var bundles = Stage.Get<AssetBundlesModel>();
        ContentBundle Notes()
        {
            var writer = new BundleWriter();
            writer.AddText("note", "hello");
            return ContentBundle.Read("notes", writer.ToArray());
        }
        var manifest = new BundleWire.BundleManifest { Name = "notes", Version = 1 };
        bundles.Put(manifest, Notes());
        var before = Logo();
        // Read now, because the newer bundle releases this texture.
        var rocker = before.GetPixel(256, 416).ToHexRgb();

        Assert.Same(before, Logo());
        // The bundle holds nothing but a note, so its arrival alone is enough to renew the
        // patches.
        bundles.Put(new(manifest) { Version = 2 }, Notes());
        var after = Logo();
        Assert.NotSame(before, after);
        Assert.True(before.IsReleased);
        Assert.Equal(rocker, after.GetPixel(256, 416).ToHexRgb());
    }

    [Fact]
    public void TheTwentyFifthTextureEvictsTheOldest()
    {
        Texture Logo(int number) => PatchTextureManager.GetGroupLogoFull(new(), $"{number}")!;

        var logos = Enumerable.Range(0, 24).Select(Logo).ToList();
        // Time has to pass so that the next request marks logo 0 as used later than the others.
        // Logo 24 then exceeds the limit of 24 and pushes out logo 1, now the one unused for
        // longest.
        Stage.Step(0.1f);
        Assert.Same(logos[0], Logo(0));
        Logo(24);
        Assert.Equal([logos[1]], logos.Where(logo => logo.IsReleased));
    }

    [Fact]
    public void AGroupsNameIsLetteredAsItWasTyped()
    {
        var plain = PatchTextureManager.GetGroupLogoFull(new(), "")!;
        // If the tags were taken as markup, nothing would be lettered and the picture would equal
        // the one with an empty name.
        var tagged = PatchTextureManager.GetGroupLogoFull(new(), "<b></b>")!;

        Assert.Contains(
            Enumerable.Range(0, 512 * 512),
            pixel => plain.GetPixel(pixel % 512, pixel / 512) != tagged.GetPixel(pixel % 512, pixel / 512)
        );
    }
}
