/*
 * Tests content bundles from packing to the cache on disk. Pack writes a small bundle with a text
 * and an asset, which tests read back directly, damage byte by byte, or send through a BundleCache
 * by way of an imitation network. Downloads are admitted to the cache off the stage's thread, so
 * the tests wait for TryFinish before they look at Bundle or Error. The cache lives in a temporary
 * folder of each test's own, removed in Dispose.
 */
namespace Brask.Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    private static readonly BundleId Id = new("things", new string('a', 32));

    private readonly Stage _stage = new();
    private readonly TemporaryFolder _folder = new();
    private readonly BundleCache _cache;

    public BundleTests() => _cache = new BundleCache(_folder.Path);

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// CBF43926 is the well-known check value of CRC-32, as used by zip and PNG, for the digits 1
    /// to 9.
    /// </summary>
    [Fact]
    public void TheChecksumIsTheStandardOne() => Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));

    [Fact]
    public void AnAssetComesBackWithItsDataRecipesAndPictures()
    {
        // The asset stores the recipe's name and parameters, not its result, so "label" must be
        // registered before Label is read.
        _stage.Get<Recipes>().Register("label", parameters => $"size {parameters.Int("size")}");
        var bundle = ContentBundle.Read("things", Pack());

        var thing = bundle.Load<Thing>("thing")!;
        Assert.Equal("size 3", thing.Label);
        Assert.Equal(
            (Color.Hex(0x336699), new Vector3(1, 2, 3), new Rect(1, 2, 3, 4)),
            (thing.Tint, thing.Place, thing.Area)
        );
        Assert.Equal(new Color(1, 0, 0), thing.Picture.Sprite.Texture.GetPixel(0, 0));
        // LoadAll hands out the instance that Load made, so an asset is built once for its bundle.
        // Asking for the text entry as a Thing gives null rather than an error.
        Assert.Same(thing, Assert.Single(bundle.LoadAll<Thing>()));
        Assert.Null(bundle.Load<Thing>("note"));

        // Unloading also releases textures that loaded assets still refer to, so a Thing must not
        // be drawn after its bundle is gone.
        bundle.Unload();
        Assert.True(thing.Picture.Sprite.Texture.IsReleased);
        Assert.Throws<InvalidOperationException>(() => bundle.ReadText("note"));
    }

    [Fact]
    public void AMadeUpSampleFillsEveryStoredMemberOfAnAsset()
    {
        var thing = Assert.IsType<Thing>(AssetJson.ReadSample(typeof(Thing)));
        Assert.NotNull(thing.Picture);

        var sampled = Assert.IsType<Sampled>(AssetJson.ReadSample(typeof(Sampled)));
        // FileAccess has no member for zero, so a sample left at the default would not be a valid
        // value. Read is its first named one.
        Assert.Equal(FileAccess.Read, sampled.Access);
        var part = Assert.Single(sampled.Parts);
        Assert.Equal(["sample"], part.Recipe.Parameters!.Keys);
        Assert.NotNull(part.Picture);
        Assert.Equal(FileAccess.Read, Assert.Single(sampled.ByAccess).Key);
        // A class that holds itself ends the sample where it would come again, rather than never.
        Assert.Null(sampled.Inner);
        Assert.Null(part.Inner);
    }

    [Fact]
    public void ARehearsalGoesOnPastAClassThatRefusesItsSample()
    {
        // The first fails in its constructor on the worker; the process lives on, and so does the rehearsal.
        ContentBundle.PrepareReading([typeof(RefusesItsSample), typeof(CountsItsSamples)]);

        // Reading happens on another thread, so the test polls. The count is static and could have
        // grown before, hence the check for more than zero and not for an exact number.
        Assert.True(SpinWait.SpinUntil(() => CountsItsSamples.Made > 0, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void DamageIsNeverAnythingButInvalidData()
    {
        var sound = Pack();
        for (var place = 0; place < sound.Length; place++)
        {
            // Every shorter length is tried, from empty to one byte short, and each must be
            // refused.
            Assert.Throws<InvalidDataException>(() => ContentBundle.Read("things", sound[..place]));

            byte[] flipped = [.. sound];
            flipped[place] ^= 0xFF;
            // A flipped byte may go unnoticed as long as the text is right or its entry is not
            // found. Wrong text fails the inner assertion, whose exception is recorded too and
            // then fails the check below, as it is not InvalidDataException.
            var failure = Record.Exception(() =>
                Assert.Contains(ContentBundle.Read("things", flipped).ReadText("note"), new[] { "hello", null })
            );
            Assert.True(failure is null or InvalidDataException, $"byte {place}: {failure}");
        }
    }

    [Fact]
    public void OnlyASoundDownloadEntersTheCache()
    {
        var content = Pack();
        // Three failures are tried on one id before the success: a wrong checksum, an error status
        // with a valid body, and a body that is no bundle. A crc of 0 asks for no comparison, so
        // the last must be caught by its content.
        Assert.Contains("checksum", Download(Id, new WebAnswer(content), crc: 1).Error);
        Assert.Contains("404", Download(Id, new WebAnswer(content, 404), crc: 0).Error);
        Assert.NotNull(Download(Id, new WebAnswer([1, 2, 3]), crc: 0).Error);
        Assert.False(_cache.Contains(Id));

        Assert.NotNull(Download(Id, new WebAnswer(content), Crc32.Of(content)).Bundle);
        // A new cache over the same folder shows that the bundle is found on disk and not in the
        // first cache's memory.
        Assert.Equal("hello", new BundleCache(_folder.Path).Load(Id).ReadText("note"));
    }

    [Fact]
    public void OtherVersionsGoAndOtherBundlesStay()
    {
        // The second id shares the name but not the hash, so it alone is another version; the
        // third shares only its hash with the second.
        BundleId[] ids = [Id, new(Id.Name, new string('b', 32)), new("others", new string('b', 32))];
        Array.ForEach(ids, id => Download(id, new WebAnswer(Pack()), crc: 0));
        _cache.RemoveOtherVersions(Id);
        Assert.Equal([true, false, true], ids.Select(_cache.Contains));
    }

    [Fact]
    public void TwoDownloadsOfOneBundleAdmittedAtOnceNeverLeaveHalfAFileInTheCache()
    {
        // Noise does not pack, so that each write lasts long enough for the other to meet it.
        var writer = new BundleWriter();
        writer.AddFile("noise", System.Security.Cryptography.RandomNumberGenerator.GetBytes(4 << 20));
        var content = writer.ToArray();
        var network = new HeldNetwork();
        Host.Network = network;
        using var log = new RecordedLog();
        // The path repeats the cache's layout, a folder for the name and a file for the hash,
        // because the reader looks at the raw file while it is being written.
        var path = Path.Combine(_folder.Path, Id.Name, Id.Hash + ".bundle");
        var halves = 0;

        for (var round = 0; round < 20; round++)
        {
            // Each round starts without the file. Otherwise the second download could find the
            // bundle there and the writes would not meet.
            _cache.Remove(Id);
            BundleDownload[] downloads =
            [
                _cache.Download(network.Address, Id, 0),
                _cache.Download(network.Address, Id, 0),
            ];
            // Both come whole at once, each on a thread of its own as the network's do, while a reader looks on.
            using var ends = new Barrier(2);
            var isReading = true;
            var reader = new Thread(() =>
            {
                while (Volatile.Read(ref isReading))
                {
                    try
                    {
                        // Only the reader thread changes the count, and the test reads it after
                        // Join, so it needs no lock. A file that opens must be complete, whatever
                        // the moment.
                        halves += File.ReadAllBytes(path).AsSpan().SequenceEqual(content) ? 0 : 1;
                    }
                    catch (IOException)
                    {
                        // Not there yet.
                    }
                }
            });
            reader.Start();
            Thread[] receivers =
            [
                .. network.Pending.Select(download => new Thread(() =>
                {
                    ends.SignalAndWait();
                    download.Complete(content);
                })),
            ];
            // The receivers already hold their downloads, because the collection expression ran
            // the query to its end. Clearing keeps this round's downloads out of the next.
            network.Pending.Clear();
            Array.ForEach(receivers, receiver => receiver.Start());
            Array.ForEach(receivers, receiver => receiver.Join());
            Volatile.Write(ref isReading, false);
            reader.Join();

            // TryFinish is asked once and without waiting, so a download has to be ready as soon
            // as Complete has returned. Both must succeed, including the one that finds the
            // other's file in place.
            Assert.All(downloads, download => Assert.True(download.TryFinish() && download.Bundle is not null));
            Assert.Equal(content, File.ReadAllBytes(path));
        }
        Assert.Equal(0, halves);
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Name and hash become parts of a path. The newline case catches a pattern ending in $, which
    /// accepts one at the end, and the hash with dots has the right length of 32, so a check of
    /// length alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("..", "0123456789abcdef0123456789abcdef")]
    [InlineData("a/b", "0123456789abcdef0123456789abcdef")]
    [InlineData("a\\b", "0123456789abcdef0123456789abcdef")]
    [InlineData("a?b", "0123456789abcdef0123456789abcdef")]
    [InlineData("a\n", "0123456789abcdef0123456789abcdef")]
    [InlineData("", "0123456789abcdef0123456789abcdef")]
    [InlineData("a", "../3456789abcdef0123456789abcdef")]
    [InlineData("a", "0123")]
    public void ANameOrHashThatCouldSteerAPathIsRefused(string name, string hash) =>
        Assert.Throws<ArgumentException>(() => new BundleId(name, hash));

    /// <summary>
    /// Holds one entry of each kind the tests need: a text, and an asset with a recipe, plain
    /// values and an embedded picture.
    /// </summary>
    private static byte[] Pack()
    {
        var writer = new BundleWriter();
        writer.AddText("note", "hello");
        writer.AddAsset(
            "thing",
            new Thing
            {
                label = new Recipe<string>("label").With("size", 3),
                Tint = Color.Hex(0x336699),
                Place = new Vector3(1, 2, 3),
                Area = new Rect(1, 2, 3, 4),
                Picture = new BundlePicture("red.png", Texture.Solid(new Color(1, 0, 0)).EncodePng()),
            }
        );
        return writer.ToArray();
    }

    /// <summary>
    /// Returns once the download has ended, well or badly, so callers must look at Error or Bundle.
    /// It replaces the host's network on each call.
    /// </summary>
    private BundleDownload Download(BundleId id, WebAnswer answer, uint crc)
    {
        Host.Network = new MemoryNetwork { WebServer = _ => answer };
        var download = _cache.Download(new Uri("https://content.test/things"), id, crc);
        _stage.StepFor(0.2f);
        // What came is admitted on a worker, which the next frames look in on.
        Assert.True(SpinWait.SpinUntil(download.TryFinish, TimeSpan.FromSeconds(10)));
        return download;
    }

    /// <summary>Leaves each request open, for the test to end on a thread of its choosing.</summary>
    private sealed class HeldNetwork : INetwork
    {
        public Uri Address { get; } = new("https://content.test/things");
        public List<Download> Pending { get; } = [];
        public bool IsReachable => true;

        public MessageSocket CreateSocket(Uri address, SocketSettings settings) => throw new NotSupportedException();

        public Download Fetch(Uri address)
        {
            var download = new Download();
            Pending.Add(download);
            return download;
        }
    }

    /// <summary>
    /// Stores a public field as well as init properties, so the round trip covers both. Label is
    /// worked out from the recipe on each read.
    /// </summary>
    private sealed class Thing
    {
        public required Recipe<string> label;

        public Color Tint { get; init; }
        public Vector3 Place { get; init; }
        public Rect Area { get; init; }
        public required BundlePicture Picture { get; init; }

        public string Label => label.Value;
    }

    /// <summary>
    /// Refers to itself directly through Inner and indirectly through the Inner of each part, so a
    /// sample has to stop on both ways round.
    /// </summary>
    private sealed class Sampled
    {
        public required FileAccess Access { get; init; }
        public required IReadOnlyList<SampledPart> Parts { get; init; }
        public required Dictionary<FileAccess, int?> ByAccess { get; init; }
        public Sampled? Inner { get; init; }
    }

    /// <summary>
    /// Throws on an empty name, which puts a failing constructor ahead of CountsItsSamples in the
    /// rehearsal.
    /// </summary>
    private sealed class RefusesItsSample
    {
        public RefusesItsSample(string name) =>
            Name = name.Length > 0 ? name : throw new ArgumentException("A name is needed.", nameof(name));

        public string Name { get; }
    }

    /// <summary>
    /// Counts its constructions across threads: the worker increments while the test reads, hence
    /// the interlocked and volatile access.
    /// </summary>
    private sealed class CountsItsSamples
    {
        private static int _made;

        public CountsItsSamples() => Interlocked.Increment(ref _made);

        public static int Made => Volatile.Read(ref _made);

        public int Number { get; init; }
    }

    private readonly record struct SampledPart(Recipe<string> Recipe, BundlePicture Picture, Sampled? Inner);
}
