/*
 * Tests how ServerModelPublisher takes versioned envelopes, transforms their models, hands them to
 * listeners and keeps the last envelope in DataStore. Publisher builds the object under test with
 * a transform chosen by the test: immediate, failing, or Slowly, whose promises the test resolves
 * by hand. Listeners are registered before envelopes are sent, and the heard models are compared
 * by Nanos, which Envelope sets to the version.
 */
using Brask.Core.Services.Publisher;
using Brask.Core.Utilities;
using Google.Protobuf;
using Model = Generated.Zentu.Types.Duration;

namespace Brask.Client.Tests.Framework;

public class ServerModelPublisherTests : FrameworkTest
{
    /// <summary>
    /// Has to match the key the publisher uses for the service and model type given in Publisher,
    /// since tests seed and inspect the cache through it.
    /// </summary>
    private const string CacheKey = "model.News.1";

    /// <summary>
    /// Promises handed out by Slowly, in the order in which the transforms began.
    /// </summary>
    private readonly List<Promise<Model>> _transforms = [];

    [Fact]
    public void Stale_versions_are_ignored_and_a_revoke_empties_model_and_cache()
    {
        // The cache must be filled and the listener in place before the publisher is built,
        // because the cached version 5 is the first model heard.
        DataStore.SetString(CacheKey, Envelope(5).ToByteString().ToBase64());
        var heard = Listen<Model>();
        var publisher = Publisher(Promise.Resolved);
        Assert.Equal((PromiseState.Resolved, 5), (publisher.Ready().State, publisher.KnownVersion));

        // Version 5 is already known and is ignored, 6 is published, and the revoke publishes an
        // empty model, whose Nanos is 0.
        publisher.HandleServerModel(Envelope(5));
        publisher.HandleServerModel(Envelope(6));
        publisher.HandleServerModel(new Wire.ServerModel { Created = 7, Revoke = true });

        Assert.Equal([5, 6, 0], heard.Select(model => model.Nanos));
        Assert.False(DataStore.HasKey(CacheKey));
    }

    [Fact]
    public void Of_the_envelopes_that_come_during_a_transform_only_the_last_is_published_and_cached()
    {
        var heard = Listen<Model>();
        var publisher = Publisher(Slowly);
        publisher.HandleServerModel(Envelope(1));
        publisher.HandleServerModel(Envelope(2));
        // Version 3 takes the place of the waiting 2, so only two transforms run, for 1 and 3. The
        // result of the first is not published, as something newer is waiting.
        publisher.HandleServerModel(Envelope(3));

        _transforms[0].Resolve(new Model { Nanos = 10 });
        _transforms[1].Resolve(new Model { Nanos = 30 });

        Assert.Equal((30, 2), (Assert.Single(heard).Nanos, _transforms.Count));
        // The cache holds the envelope as it was received, not the transformed model with Nanos
        // 30.
        Assert.Equal(Envelope(3).ToByteString().ToBase64(), DataStore.GetString(CacheKey));
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(4, 0)]
    public void A_failed_transform_is_tried_three_more_times_and_then_its_version_is_forgotten(
        int failures,
        long knownVersion
    )
    {
        // One try and three repeats make four. With three failures the fourth try succeeds and
        // version 7 stays known; with four the version returns to 0 and Ready is pending.
        var tries = 0;
        var publisher = Publisher(model =>
            ++tries <= failures ? Promise.Rejected<Model>(new TimeoutException()) : Promise.Resolved(model)
        );

        publisher.HandleServerModel(Envelope(7));
        Stage.StepFor(10);

        Assert.Equal(
            (4, knownVersion, knownVersion == 0),
            (tries, publisher.KnownVersion, publisher.Ready().IsPending)
        );
    }

    [Fact]
    public void What_cannot_be_decoded_leaves_its_version_unknown()
    {
        DataStore.SetString(CacheKey, "not base64");
        var publisher = Publisher(Promise.Resolved);
        Assert.False(DataStore.HasKey(CacheKey));

        // The lone byte does not parse as a model, so the exception reaches the caller. Version 7
        // must not count as known then, or the intact envelope with the same version would be
        // ignored below.
        Assert.Throws<InvalidProtocolBufferException>(() =>
            publisher.HandleServerModel(new Wire.ServerModel { Created = 7, Model = ByteString.CopyFrom(0x08) })
        );
        Assert.Equal(0, publisher.KnownVersion);
        publisher.HandleServerModel(Envelope(7));

        Assert.False(publisher.Ready().IsPending);
    }

    [Fact]
    public void A_transform_that_began_before_a_change_of_account_is_dropped()
    {
        var heard = Listen<Model>();
        var publisher = Publisher(Slowly);
        publisher.HandleServerModel(Envelope(9));
        // After the flush a lower version is accepted again, so 1 is taken although 9 came before.
        // The late result of the first transform, 90, must not reach the listener.
        publisher.FlushCache();
        publisher.HandleServerModel(Envelope(1));

        _transforms[0].Resolve(new Model { Nanos = 90 });
        _transforms[1].Resolve(new Model { Nanos = 10 });

        Assert.Equal((10, 2), (Assert.Single(heard).Nanos, _transforms.Count));
    }

    private static Wire.ServerModel Envelope(long version) =>
        new()
        {
            Created = version,
            Cacheable = true,
            Model = new Model { Nanos = version }.ToByteString(),
        };

    private static ServerModelPublisher<Model, IHears<Model>> Publisher(Func<Model, Promise<Model>> transform) =>
        new(
            GameWire.ServiceType.News,
            NewsWire.ModelType.ModelNews,
            Model.Parser,
            ModelAuth.NotRequired,
            transform,
            (listener, model) => listener.Hear(model)
        );

    private Promise<Model> Slowly(Model model)
    {
        _transforms.Add(new Promise<Model>());
        return _transforms[^1];
    }
}
