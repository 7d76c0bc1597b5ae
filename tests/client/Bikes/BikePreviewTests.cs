/*
 * Checks the preview pictures of bikes and parts: when a picture is reused, what is put in front
 * of the camera, and how long a picture lives. The constructor gives the studio's
 * BikePreviewManager a player's bike, which its static methods then draw on. The last test covers
 * equality of BikeLook.
 */
using Brask.Core.Utilities;
using Brask.GameData.Bikes;
using Brask.Shared.Bikes;

namespace Brask.Client.Tests.Bikes;

public sealed class BikePreviewTests : ABikeTest
{
    public BikePreviewTests() =>
        Studio
            .Get<BikePreviewManager>()
            .OnProfileModelChanged(
                new(new() { PreviewBike = BikeCatalog.DefaultBike(), DefaultBike = BikeCatalog.DefaultBike() }, new())
            );

    [Fact]
    public void EqualRequestsShareAPicture()
    {
        // Part, flag and size together identify a picture: changing the size or the flag gives
        // another one, and repeating all three gives this one back.
        var picture = BikePreviewManager.GetPartPreview(RedTank, false, 256);

        Assert.NotSame(picture, BikePreviewManager.GetPartPreview(RedTank, false, 128));
        Assert.NotSame(picture, BikePreviewManager.GetPartPreview(RedTank, true, 256));
        Assert.Same(picture, BikePreviewManager.GetPartPreview(RedTank, false, 256));
        Assert.Equal(
            "partType",
            Assert
                .Throws<ArgumentOutOfRangeException>(() => BikePreviewManager.GetPartPreview(2_000_000, false, 256))
                .ParamName
        );
    }

    [Fact]
    public void ADecalLiesOnThePreviewBikesItemUnlessTheListNamesAnother()
    {
        var flames = AssetBundleUtils.GetBikeDecalDef(TankFlames).DefaultTexture;
        BikePreviewManager.GetPartPreview(TankFlames, false, 256);
        Assert.Same(flames, DecalOn(Studio, "TeardropTank"));
        // A part's preview hides the rest of the bike, so the frame is missing here but present in
        // the full preview below.
        Assert.Null(Part(Studio, "SwingArmFrame"));

        BikePreviewManager.GetFullBikePreview([PeanutTank, TankFlames]);
        Assert.Same(flames, DecalOn(Studio, "PeanutTank"));
        Assert.NotNull(Part(Studio, "SwingArmFrame"));
    }

    [Fact]
    public void AnEvictedPictureLastsAsLongAsItIsShown()
    {
        var shown = BikePreviewManager.GetFullBikePreview([RedTank]);
        var image = Surface.Attach(new TextureImage { Texture = shown });
        // Together with the first one, seven pictures are requested. Five are kept, so the first
        // and the second are evicted, but the first is still held by the image and isn't released
        // until that lets go.
        var later = Enumerable.Range(PeanutTank, 6).Select(id => BikePreviewManager.GetFullBikePreview([id])).ToList();

        Assert.Equal([true, false, false, false, false, false], later.Select(picture => picture.IsReleased));
        Assert.False(shown.IsReleased);
        image.Texture = null;
        Assert.True(shown.IsReleased);
    }

    [Fact]
    public void LooksAreEqualWhateverTheOwnerIsCalled()
    {
        var renamed = LookWith() with
        {
            PlayerProfile = new() { AccountId = Owner.AccountId, Name = "Renamed" },
        };

        // A set lookup tests the hash code as well as Equals; both must leave out the player's
        // name.
        Assert.Contains(renamed, new HashSet<BikeLook> { LookWith() });
        Assert.NotEqual(LookWith(), LookWith() with { DirtLevel = 0.5f });
    }
}
