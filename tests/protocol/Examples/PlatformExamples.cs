/*
 * Pins the bytes of the messages that carry the others (frames, subscriptions, channels, errors)
 * and of the login, push and account requests. WireFormatTests creates the class, keys a row by
 * message type and row name, and checks it in both directions. Two rows may therefore share a
 * name, such as "every field", as long as their message types differ; within one type a repeated
 * name makes the table fail to build.
 */
using Google.Protobuf;

namespace Brask.Protocol.Tests.Examples;

public sealed class PlatformExamples : IWireExamples
{
    /// <summary>
    /// One byte that cannot occur in UTF-8 text, so the rows using it hold for a raw bytes field
    /// and not for a string. It is written as length 01, then FF. ByteString is immutable, so
    /// several messages can share it.
    /// </summary>
    private static readonly ByteString Payload = ByteString.CopyFrom(0xFF);

    /// <summary>
    /// Bytes follow field numbers, not the order of the initializers: Facebook sets the name
    /// second, yet it is written last as field 3. An enum at zero writes nothing, which is why the
    /// Error frame is empty and Fcm leaves no trace, while the undeclared kind 3 must survive
    /// parsing as a number. Seven days are 604,800,000,000,000 nanoseconds, eight varint bytes;
    /// with their tag 08 they make the length 09. In the three groups of numbers, the tags 0A, 52
    /// and A2 01 are fields 1, 10 and 20.
    /// </summary>
    public IEnumerable<WireExample> Examples =>
        [
            new(
                "the first time sync",
                new GatewayWire.ClientFrame
                {
                    ServiceType = (int)GameWire.ServiceType.Gateway,
                    KindId = (int)GatewayWire.ClientRequestType.TimeSync,
                },
                "18 01 20 08"
            ),
            new(
                "a kind that is numbered out of order",
                new GatewayWire.ClientFrame
                {
                    FrameId = 1,
                    ServiceType = (int)GameWire.ServiceType.Auth,
                    KindId = (int)AuthWire.ClientRequestType.LoginWithApple,
                    Payload = Payload,
                },
                "08 01 18 02 20 18 2A 01 FF"
            ),
            new(
                "every field",
                new GatewayWire.ServerFrame
                {
                    FrameId = 1,
                    RefFrameId = 2,
                    Kind = GatewayWire.ServerFrame.Types.Kind.Model,
                    ServiceType = (int)GameWire.ServiceType.Group,
                    Payload = Payload,
                },
                "08 01 10 02 18 04 20 13 2A 01 FF"
            ),
            new(
                "a reserved kind is kept as it came",
                new GatewayWire.ServerFrame { Kind = (GatewayWire.ServerFrame.Types.Kind)3 },
                "18 03"
            ),
            new(
                "an error is the default",
                new GatewayWire.ServerFrame { Kind = GatewayWire.ServerFrame.Types.Kind.Error },
                ""
            ),
            new("a model not yet held", new GatewayWire.ModelSubscription { Service = 15, Model = 1 }, "08 0F 10 01"),
            new(
                "indices are packed",
                new GatewayWire.RemoveFromChannelRequest { ChannelId = "a", Indices = { 1, 2 } },
                "0A 01 61 12 02 01 02"
            )
            {
                // The same two indices unpacked, with tag 10 before both numbers instead of one
                // tag 12 and a length. This form is parsed and compared, but not expected from the
                // writer, which must produce the packed bytes above.
                AlsoReads = ["0A 01 61 10 01 10 02"],
            },
            new(
                "one refusal",
                new GatewayWire.SubscribeChannelResult { Errored = { ["a"] = ErrorWire.Code.Invalid } },
                "0A 05 0A 01 61 10 02"
            ),
            new(
                "every field",
                new Wire.ServerModel
                {
                    ServiceType = 1,
                    ModelType = 2,
                    Created = 3,
                    Cacheable = true,
                    Revoke = true,
                    Model = Payload,
                },
                "08 01 10 02 18 03 20 01 2A 01 FF 30 01"
            ),
            new(
                "the epoch is present",
                new Wire.ServerChannel.Types.Message { Index = 1, Expires = new() },
                "08 01 1A 00"
            ),
            new(
                "the later language wins",
                new Generated.Zentu.Services.I18n.ConstantsServerModel
                {
                    Langs = { [1] = new() { Pages = { ["b"] = new() } } },
                },
                "0A 0B 08 01 12 07 0A 05 0A 01 62 12 00"
            )
            {
                // Key 1 arrives twice, first with an empty language and then with page "b". A map
                // keeps the last entry for a repeated key, so the result must equal the message
                // that holds the second entry alone.
                AlsoReads = ["0A 04 08 01 12 00 0A 0B 08 01 12 07 0A 05 0A 01 62 12 00"],
            },
            new(
                "after the gap in the codes",
                new ErrorWire.Error { Code = ErrorWire.Code.Unavailable, Feedback = "a" },
                "08 05 12 01 61"
            ),
            new(
                "the token alone",
                new PushWire.RegisterRequest { DeviceToken = "a", Platform = PushWire.Platform.Fcm },
                "0A 01 61"
            ),
            new(
                "the token comes last",
                new AuthWire.LoginWithGooglePlayRequest
                {
                    Token = "a",
                    Device = new(),
                    Locale = new(),
                    GooglePlay = new(),
                },
                "0A 00 12 00 1A 00 22 01 61"
            ),
            new(
                "the name comes last",
                new AuthWire.Facebook
                {
                    PlayerId = "a",
                    PlayerName = "b",
                    AccessToken = "c",
                },
                "0A 01 61 12 01 63 1A 01 62"
            ),
            new("the name comes last", new AuthWire.GameCenter { PlayerName = "a", Timestamp = 1 }, "28 01 32 01 61"),
            new("terms accepted", new AuthWire.RegisterAnonymousRequest { TermsAccepted = true }, "18 01"),
            new(
                "seven days",
                new AuthWire.MarkAccountForDeletionRequest { Duration = TimeSpan.FromDays(7).ToWire() },
                "0A 09 08 80 80 A4 C9 FF C1 89 01"
            ),
            new(
                "three groups of numbers",
                new AuthWire.ConstantsServerModel
                {
                    TermsUpdated = new(),
                    PrivacyUpdated = new(),
                    ConductUpdated = new(),
                },
                "0A 00 52 00 A2 01 00"
            ),
        ];
}
