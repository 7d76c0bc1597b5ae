/*
 * Covers what the server offers around the game itself: texts, news, bundles, push registration,
 * the rating question, consent and logs. Some of it must work on a bare connection, so those tests
 * use Connect, while the others use a new player. The clock moves through Advance while the server
 * runs, or through Restart while it is closed.
 */
namespace Brask.Server.Tests.Platform;

public sealed class PlatformServiceTests : IDisposable
{
    /// <summary>
    /// The language maps in the models are keyed by number, hence the cast.
    /// </summary>
    private const int English = (int)Wire.Language.En;

    /// <summary>
    /// Kept on disk for the test that closes the server and opens it again.
    /// </summary>
    private readonly TestServer _server = new(onDisk: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Texts_news_and_bundles_arrive_before_any_login()
    {
        var visitor = _server.Connect();
        // A bare connection has to subscribe by itself before it can read any model.
        visitor.SubscribeToModels();

        Assert.Equal(
            "okay",
            visitor.Model<TranslationWire.TranslationsServerModel>().LangTexts[English].Texts["maintenance.back"]
        );
        Assert.NotEmpty(visitor.Model<NewsWire.NewsServerModel>().CurrentNews.LangMessages[English].Title);
        Assert.Single(
            visitor.Model<BundleWire.ConstantsServerModel>().DeprecatedPlatformManifests["Android"].Manifests
        );
    }

    [Fact]
    public void The_news_has_caught_up_when_the_game_is_opened_days_later()
    {
        var player = _server.NewPlayer();
        var first = player.Model<NewsWire.NewsServerModel>().CurrentNews;
        _server.Advance(TimeSpan.FromDays(1));
        // One day with the server running leaves the news as it was, so the change seen below
        // comes after the day it was closed.
        Assert.Equal(first, player.Model<NewsWire.NewsServerModel>().CurrentNews);

        _server.Restart(closedFor: TimeSpan.FromDays(1));
        // The restart ends the old connection, and the player needs a new one to read the models.
        player.Reconnect();
        var second = player.Model<NewsWire.NewsServerModel>().CurrentNews;

        Assert.NotEqual(first.NewsId, second.NewsId);
        // A new id over the old text would not be news, so both are compared.
        Assert.NotEqual(first.LangMessages[English], second.LangMessages[English]);
    }

    [Fact]
    public void A_device_has_one_push_registration()
    {
        var player = _server.NewPlayer();
        // Without a device token there is nothing to register.
        player.Refused(PushWire.ClientRequestType.Register, new PushWire.RegisterRequest());
        player.Send(PushWire.ClientRequestType.Register, new PushWire.RegisterRequest { DeviceToken = "old" });
        player.Send(PushWire.ClientRequestType.Register, new PushWire.RegisterRequest { DeviceToken = "new" });
        // The second token replaces the first instead of joining it; Single would throw if both
        // were kept.
        Assert.Equal("new", player.Model<PushWire.RegistrationServerModel>().Registrations.Values.Single().DeviceToken);

        player.Send(PushWire.ClientRequestType.Unregister, new PushWire.UnRegisterRequest());
        Assert.Empty(player.Model<PushWire.RegistrationServerModel>().Registrations);
    }

    [Fact]
    public void A_player_is_asked_for_a_rating_once_after_three_days()
    {
        var player = _server.NewPlayer();
        Assert.False(player.Model<InsightWire.RatingServerModel>().Ask);

        _server.Advance(TimeSpan.FromDays(3));
        Assert.True(player.Model<InsightWire.RatingServerModel>().Ask);

        // The question stays open until the client reports that it was asked.
        player.Send(InsightWire.ClientRequestType.MarkRatingAsked, new InsightWire.MarkRatingAskedRequest());
        Assert.False(player.Model<InsightWire.RatingServerModel>().Ask);
    }

    [Fact]
    public void Consent_is_recorded_and_logs_are_taken_without_a_login()
    {
        var player = _server.NewPlayer();
        player.Send(
            InsightWire.ClientRequestType.ChangeTrackingStatus,
            new InsightWire.ChangeTrackingStatusRequest { TrackingStatus = InsightWire.TrackingStatus.Denied }
        );
        // A second connection that never logs in; the report only has to be accepted.
        _server
            .Connect()
            .Send(
                InsightWire.ClientRequestType.ReportLog,
                new InsightWire.ReportLogRequest
                {
                    Entries = { new InsightWire.ClientLogEntry { LogLevel = InsightWire.ClientLogLevel.Exception } },
                }
            );

        Assert.Equal(InsightWire.TrackingStatus.Denied, player.Model<InsightWire.PrivacyServerModel>().TrackingStatus);
    }
}
