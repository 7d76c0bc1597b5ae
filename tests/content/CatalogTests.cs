/*
 * Checks how definitions are packed, mounted and looked up again, including what happens when a
 * key or catalog is missing. Most tests add a few definitions to an empty ContentSet, call Mount
 * to pack and mount them, and then ask AssetBundleUtils or a catalog. Painted widths serve as
 * marks that tell which definition came back. The recorded log shows whether a lookup complained,
 * so it is compared before and after the failing calls.
 */
using Brask.Art.Sounds;
using Brask.Content.Packing;
using Brask.Core.Extensions;
using Brask.Core.Services.Bundle;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.League;
using Brask.Shared.Rewards.Data;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Content.Tests;

public sealed class CatalogTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly RecordedLog _log = new();
    private readonly ContentSet _content;
    private int _packings;

    public CatalogTests() => _content = new ContentSet(_stage);

    public void Dispose()
    {
        _log.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void AMissingKeyIsLoggedAndTheFirstDefinitionStandsIn()
    {
        // The larger index goes first, so the fallback to 9 shows that order of adding decides and
        // not the lowest index.
        AddLeagues(9, 2);
        Mount();
        var catalog = Bundle.GetCatalog("leagueicons");

        Assert.Equal(2, AssetBundleUtils.GetLeagueIconByIndex(2).Texture.Width);
        // Trying a missing key just returns false; unlike the lookup further down, it must leave
        // the log empty.
        Assert.False(catalog.TryGetAsset<LeagueIcon>("7", out _));
        Assert.Equal([9, 2], catalog.GetAllAssets<LeagueIcon>().Select(icon => icon.LeagueIndex));
        Assert.Empty(_log.Problems);

        Assert.Equal(9, AssetBundleUtils.GetLeagueIconByIndex(7).Texture.Width);
        Assert.Equal(
            ["[BundleCatalog.GetAsset] key 7 not found in bundle leagueicons - using fallback"],
            _log.Problems
        );
    }

    [Fact]
    public void ABundleWithoutACatalogWarnsOnceAndServesPathsOnly()
    {
        _content.AddRaw("raw", "path", "asset");
        Mount();

        Assert.Equal("asset", Bundle.GetCatalog("raw").GetRawAsset<string>("path"));
        Assert.Equal(0, Bundle.GetCatalog("raw").GetAssetCount());
        // The catalog has been fetched twice by now, but only one warning may be logged.
        Assert.Single(_log.Problems);
        // With no definitions there is nothing to stand in for the missing key, so this throws.
        Assert.Throws<KeyNotFoundException>(() => Bundle.GetCatalog("raw").GetAsset<string>("path"));
    }

    [Fact]
    public void EveryTrackHasASoundAndEverySoundATrack() =>
        Assert.Equal(
            Enum.GetValues<Track>().Where(track => track != Track.None).Select(track => $"{track}").Order(),
            SoundBank.All.Keys.Order()
        );

    [Fact]
    public void ATracksSettingsAndClipReachASource()
    {
        var clip = new SoundClip("honk", 1, _ => { });
        var variant = new TrackDef
        {
            AudioSourceData = new() { clip = _content.Recipe("honk", () => clip), Pitch = 2 },
        };
        _content.Add(
            new AudioTrackDefCollection([
                new()
                {
                    Track = Track.Fireworks,
                    AudioChannel = AudioChannel.Sound,
                    TrackDefs = [variant],
                },
            ])
        );
        Mount();

        var source = new SoundSource().Apply(
            AssetBundleUtils.GetAudioTrackDef(Track.Fireworks).GetRandomTrackDef().AudioSourceData
        );
        // The settings go from a source to data and into a second source. Volume was never set, so
        // its default of 1 must survive the trip too.
        var copy = new SoundSource().Apply(source.ToData());
        Assert.Equal((clip, 2, 1), (copy.Clip, copy.Pitch, copy.Volume));
    }

    [Fact]
    public void AnIdLeadsToTheBundleOfItsSlot()
    {
        (Action LookUp, string Bundle)[] cases =
        [
            (() => AssetBundleUtils.GetAppearanceItem(10_200_305), "itemsfemalehair"),
            (() => AssetBundleUtils.GetBikePartDef(1_050_012), "bikedecalsslotfork"),
            (() => AssetBundleUtils.GetBikePartDef(110_003), "bikeitemsslotwheels"),
        ];
        Assert.All(
            cases,
            each => Assert.Contains($" {each.Bundle} ", Assert.Throws<InvalidOperationException>(each.LookUp).Message)
        );
    }

    [Fact]
    public void AProductWithoutAPreviewOfItsOwnShowsNoOtherProducts()
    {
        var picture = _content.Recipe("preview", () => Sprite.Painted(3, 1, _ => { }));
        _content.Add(
            new ShopPreviewDefCollection([
                new()
                {
                    Id = "shop.coins.small",
                    ShopPreviewData = [new() { Type = RewardType.Coins, shopPreview = picture }],
                    BackgroundColorable = new() { Color = Color.White },
                },
            ])
        );
        Mount();

        Assert.Equal(
            3,
            AssetBundleUtils.GetShopPreviewByIdAndType("shop.coins.small", RewardType.Coins)?.Texture.Width
        );
        // A known product with another reward type and an unknown product both give null without a
        // log entry. A fallback here would show the wrong goods.
        Assert.Null(AssetBundleUtils.GetShopPreviewByIdAndType("shop.coins.small", RewardType.StyleToken));
        Assert.Null(AssetBundleUtils.GetShopPreviewByIdAndType("shop.coins.huge", RewardType.Coins));
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void TwoDefinitionsWithOneKeyAreRefused()
    {
        // Both definitions have index 1, and the clash must already stop the packing, before
        // anything is mounted.
        AddLeagues(1, 1);
        Assert.Contains("leagueicons", Assert.Throws<InvalidOperationException>(_content.Pack).Message);
    }

    [Fact]
    public void ContentIsPackedOncePerVersionAndAgainAfterDamage()
    {
        using var folder = new TemporaryFolder();
        _content.AddRaw("raw", "path", new Counted(this));
        var file = folder["content.zip"];

        var packed = PackedContent.Load(_content, file, "one");
        // Same file and same version, so the content is read back and the count stays at 1.
        Assert.Equal(packed.Single().Manifest, PackedContent.Load(_content, file, "one").Single().Manifest);
        Assert.Equal(1, _packings);

        // The new version packs a second time, and the damaged file below forces the third.
        Assert.Equal(packed.Single().Manifest, PackedContent.Load(_content, file, "two").Single().Manifest);
        File.WriteAllText(file, "noise");
        Assert.Single(PackedContent.Load(_content, file, "two"));
        Assert.Equal(3, _packings);
    }

    private void AddLeagues(params int[] indexes)
    {
        // The width is the index, so a texture's width reveals which league it belongs to.
        var badge = _content.Recipe("badge", parameters => Sprite.Painted(parameters.Int("width"), 1, _ => { }));
        _content.Add(
            new LeagueIconCollection(
                indexes.Select(index => new LeagueIcon { LeagueIndex = index, icon = badge.With("width", index) })
            )
        );
    }

    private void Mount() => GameContent.Mount(_stage, _content.Pack());

    /// <summary>An asset that notices being written.</summary>
    private sealed class Counted(CatalogTests test)
    {
        public int Value
        {
            get
            {
                // Packing reads this value, so the getter is where a packing can be counted;
                // loading a good file does not raise the count.
                test._packings++;
                return 0;
            }
            init { }
        }
    }
}
