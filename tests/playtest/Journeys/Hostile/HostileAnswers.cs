using System.Collections;
using Brask.Core.Services;
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.Utilities;
using Google.Protobuf;
using Code = Generated.Zentu.Errors.Code;
using Kind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Playtest.Journeys;

/// <summary>What a broken or ill-meaning server can do to the client, over the real socket.</summary>
public sealed class HostileAnswers : IEnumerable<Journey>
{
    private const string SocketError = "Websocket.OnError()";
    private const long UnknownId = 9999;

    public IEnumerator<Journey> GetEnumerator()
    {
        yield return new Case("frames", BadFrames);
        yield return new Case("silence", Silence);
        yield return new Case("frozen", Frozen, canFreeze: true);
        yield return new Case("error-codes", ErrorCodes);
        yield return new Case("login", BusyLogin);
        yield return new Case("outdated", Outdated);
        yield return new Case("downtime", Downtime);
        yield return new Case("certificate", WrongCertificate, hasOwnCertificate: true);
        yield return new Case(
            "corrupt-download",
            (player, relay) => BadDownload(player, relay, file => [.. file[..^1], 0xFF])
        );
        yield return new Case("failing-download", (player, relay) => BadDownload(player, relay, _ => null));
        yield return new Case("flaky-download", FlakyDownload);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void BadFrames(Player player, HostileRelay relay)
    {
        var garbage = ByteString.CopyFrom(0x0A, 0x7F, 0x01);
        var profile = new Wire.ServerModel
        {
            ModelType = (int)ProfileWire.ModelType.ModelProfile,
            Created = long.MaxValue,
            Model = garbage,
        };
        const string unparsable = "InvalidProtocolBufferException";
        (byte[] Frame, string Logged)[] frames =
        [
            ([0xFF, 0xFF, 0xFF], unparsable),
            (Frame(Kind.Result, UnknownId, garbage)[..^1], unparsable),
            (Frame(Kind.Error, UnknownId, garbage), unparsable),
            (Frame(Kind.Model, 0, garbage), unparsable),
            (Frame(Kind.Model, 0, profile.ToByteString()), unparsable),
            (Frame(Kind.Result, UnknownId), "couldn't find result promise for frame Id = 9999"),
            (Frame(Kind.Error, UnknownId), "unsolicited error response"),
            (Frame((Kind)3, 0), "unknown server frame kind = 3"),
            (Frame(Kind.Model, 0, new Wire.ServerModel { ModelType = 77 }.ToByteString()), "received model Profile.77"),
            (
                Frame(Kind.Channel, 0, new Wire.ServerChannel { ChannelId = "odd" }.ToByteString()),
                "received channel odd"
            ),
            (
                Frame(Kind.Channel, 0, new Wire.ServerChannel { ChannelId = "chat.global" }.ToByteString()),
                "no messages"
            ),
        ];
        player.EnterGame();
        player.ExpectErrors(frames.Select(row => row.Logged));

        foreach (var (frame, logged) in frames)
        {
            var before = player.Log.Count();
            relay.Inject(frame);
            player.WaitUntil(() => player.Log.Skip(before).Any(line => line.Contains(logged)), what: logged);
        }

        // Had the client believed the broken profile's version, it would ignore every later one.
        CheckStillPlays(player);
        player.Check(relay.Handshakes == 1);
    }

    private static void Silence(Player player, HostileRelay relay)
    {
        player.EnterGame();
        player.ExpectErrors("(User) failed w/", "couldn't find result promise");
        var (request, frameId) = Unanswered(player, relay);

        player.WaitUntil(() => !App.IsInputEnabled, patience: 2, "the spinner");
        player.Shot("spinner");
        player.See("unstable connection", patience: 11);
        player.Check(request.Failure is TimeoutException);
        relay.Inject(Frame(Kind.Result, frameId));
        player.Tap("okay");

        CheckStillPlays(player);
    }

    /// <summary>The connection stays open but carries nothing: the client must notice by itself, and come back.</summary>
    private static void Frozen(Player player, HostileRelay relay)
    {
        player.EnterGame();
        player.ExpectErrors(SocketError, "(User) failed w/", "(System) failed w/");
        relay.Freeze();
        var request = ServiceRegistry.Profile.ChangeName("Frozen Rider");

        // Noticed by the unanswered ping, within the socket's silence limit; the first new handshake gets through.
        player.WaitUntil(() => relay.Handshakes == 2 && Websocket.IsConnected(), patience: 30, "a new connection");
        player.Check(request.Failure is TimeoutException or RequestCanceledByClientException);
        if (player.Sees("unstable connection"))
        {
            player.Tap("okay");
        }
        CheckStillPlays(player);
    }

    private static void ErrorCodes(Player player, HostileRelay relay)
    {
        player.EnterGame();

        // The reconnection after the refused login may catch the periodic log upload while the socket is closed: that
        // is the game's own doing, and no error.
        player.ExpectErrors("(User) failed w/");
        foreach (
            var code in new[]
            {
                Code.Unknown,
                Code.Internal,
                Code.Invalid,
                Code.Precondition,
                (Code)4,
                Code.Unavailable,
                Code.Maintenance,
            }
        )
        {
            Refuse(code);
            Dismiss(Localizer.Get($"maintenance.backendex.{(int)code}"), "okay");
        }

        Refuse(Code.Precondition, feedback: "maintenance.tryagainlater");
        Dismiss("Please try again later", "OK");

        Refuse(Code.Unauthenticated);
        player.WaitUntil(() => relay.Handshakes == 2 && Websocket.IsConnected());
        CheckStillPlays(player);

        Refuse(Code.Blocked, feedback: "<b>cheating</b>");
        Dismiss("Reason: <b>cheating</b>", "Contact support");
        player.WaitUntil(() => player.OpenedPages.SequenceEqual([Endpoints.Current.SupportPage]));

        Refuse(Code.NeedsUpdate);
        CheckQuitsToStore(player);

        void Refuse(Code code, string feedback = "")
        {
            var (request, frameId) = Unanswered(player, relay);
            relay.Inject(
                Frame(Kind.Error, frameId, new ErrorWire.Error { Code = code, Feedback = feedback }.ToByteString())
            );
            player.WaitUntil(() => (request.Failure as BackendException)?.Code == code);
        }

        void Dismiss(string text, string button)
        {
            player.See(text);
            player.Tap(button);
            player.SeeGone(text);
        }
    }

    private static void BusyLogin(Player player, HostileRelay relay)
    {
        var refusals = 0;
        player.ExpectErrors("failed w/ BE-Maintenance");
        relay.Swallows = request =>
        {
            var isRefused = request.ServiceType == (int)GameWire.ServiceType.Auth && refusals++ < 2;
            if (isRefused)
            {
                relay.Inject(
                    Frame(Kind.Error, request.FrameId, new ErrorWire.Error { Code = Code.Maintenance }.ToByteString())
                );
            }
            return isRefused;
        };

        player.EnterGame();

        player.Check(player.Log.Any(line => line.Contains("after 2 attempt(s)")));
    }

    private static void Outdated(Player player, HostileRelay relay)
    {
        relay.RefusesWith = 426;
        player.ExpectErrors(SocketError);
        player.See("Update needed!");
        player.Wait(2);

        player.Check(relay.Handshakes == 1, "no second try");
        CheckQuitsToStore(player);
    }

    private static void Downtime(Player player, HostileRelay relay)
    {
        relay.RefusesWith = 503;
        player.ExpectErrors(SocketError);
        player.See("down for maintenance");
        player.WaitUntil(() => relay.Handshakes == 3);

        relay.RefusesWith = null;

        player.SeeGone("down for maintenance");
        player.EnterGame();
    }

    private static void WrongCertificate(Player player, HostileRelay relay)
    {
        player.ExpectErrors(SocketError);

        player.See("No stable connection");

        player.Check(relay.Handshakes == 0, "no request to get past the certificate");
    }

    private static void BadDownload(Player player, HostileRelay relay, Func<byte[], byte[]?> spoil)
    {
        relay.SpoilsDownload = spoil;
        player.ExpectErrors("error while updating bundle");
        player.AnswerStartUpUntil(() => player.Sees("Download failed"));

        player.Tap("okay");

        player.WaitUntil(() => player.HasQuit);
        var cache = Path.Combine(player.ProfileFolder, "client", "local", "bundles");
        player.Check(
            !Directory.Exists(cache) || Directory.GetFiles(cache, "*", SearchOption.AllDirectories) is [],
            "nothing cached"
        );
    }

    private static void FlakyDownload(Player player, HostileRelay relay)
    {
        var downloads = 0;
        relay.SpoilsDownload = file => Interlocked.Increment(ref downloads) <= 3 ? file[..(file.Length / 2)] : file;

        player.EnterGame();
    }

    /// <summary>Sends a request of the player's that the server never sees.</summary>
    private static (Promise Request, long FrameId) Unanswered(Player player, HostileRelay relay)
    {
        var seen = new TaskCompletionSource<long>();
        relay.Swallows = frame =>
            frame
                is {
                    ServiceType: (int)GameWire.ServiceType.Profile,
                    KindId: (int)ProfileWire.ClientRequestType.ChangeName
                }
            && seen.TrySetResult(frame.FrameId);
        var request = ServiceRegistry.Profile.ChangeName("Never Seen");
        player.WaitUntil(() => seen.Task.IsCompleted);
        return (request, seen.Task.Result);
    }

    private static void CheckStillPlays(Player player)
    {
        var models = new LatestModels();
        ServiceRegistry.Profile.ChangeName("Still Riding").Done();
        player.WaitUntil(() => models.Profile.RealName == "Still Riding");
    }

    private static void CheckQuitsToStore(Player player)
    {
        player.Tap("Update now");
        player.WaitUntil(() => player.HasQuit);
        player.Check(player.OpenedPages[^1] == Endpoints.Current.StorePage);
    }

    private static byte[] Frame(Kind kind, long answers, ByteString? payload = null) =>
        new GatewayWire.ServerFrame
        {
            Kind = kind,
            RefFrameId = answers,
            ServiceType = (int)GameWire.ServiceType.Profile,
            Payload = payload ?? ByteString.Empty,
        }.ToByteArray();

    private sealed class Case(
        string name,
        Action<Player, HostileRelay> play,
        bool hasOwnCertificate = false,
        bool canFreeze = false
    ) : Journey($"hostile-{name}")
    {
        public override bool NeedsSocket => true;
        public override StartState Start => StartState.Veteran;

        protected override void Play(Player player) =>
            play(player, new HostileRelay(player.Server, hasOwnCertificate, canFreeze));
    }
}
