using Brask.Server.Chat;
using Brask.Views.Chat;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A program on the machine makes an account and writes in the world's chat what the game's own field never lets a
/// player write: breaks, controls and the marks that reorder text. The player reads each of its lines as one line,
/// clean.
/// </summary>
public sealed class HostileChat() : Journey("hostile-chat")
{
    // What the program sends, and what the player must read of it.
    private static readonly (string Sent, string Shown)[] Lines =
    [
        ("first\nADMIN: you are banned\r\nsee", "first ADMIN: you are banned see"),
        ("nul\0here\u001B[31m red\u0007", "nulhere[31m red"),
        ("\u202Eevil\u202C or \u2066isolated\u2069 \u200Fmarks", "evil or isolated marks"),
        ("split\u2028by\u2029separators\u0085too", "split by separators too"),
    ];

    public override bool NeedsSocket => true;
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        var server = player.Server;
        player.EnterDistrict();
        var known = server.Game.Run(realm => realm.Roster.AccountIds.ToHashSet());
        using var program = Task.Run(() => HostileClient.Connect(server)).GetAwaiter().GetResult();
        var register = new AuthWire.RegisterAnonymousRequest
        {
            TermsAccepted = true,
            Device = new Wire.Device { Udid = "hostile-chat" },
        };
        var token = AuthWire
            .RegisterAnonymousResult.Parser.ParseFrom(
                Ask(
                    program,
                    (int)GameWire.ServiceType.Auth,
                    (int)AuthWire.ClientRequestType.RegisterAnonymous,
                    register
                )
            )
            .Token;
        var login = new AuthWire.LoginAutoRequest { Token = token, Device = register.Device };
        var loggedIn = AuthWire.LoginAutoResult.Parser.ParseFrom(
            Ask(program, (int)GameWire.ServiceType.Auth, (int)AuthWire.ClientRequestType.LoginAuto, login)
        );
        player.Check(loggedIn.Success, "the program logged in");
        var writer = server.Game.Run(realm => realm.Roster.AccountIds.Except(known).Single());
        foreach (var (sent, _) in Lines)
            Ask(
                program,
                (int)GameWire.ServiceType.Chat,
                (int)ChatWire.ClientRequestType.SendGlobalMessage,
                new ChatWire.SendGlobalMessageRequest { Message = sent }
            );
        player.WaitUntil(
            () =>
                server.Game.Run(realm =>
                    realm.Get<ChatLog>().Read(ChatService.GlobalChannel).Count(line => line.WriterAccountId == writer)
                ) == Lines.Length,
            what: "the program's lines in the world's chat"
        );

        player.Tap("ChatButton");
        player.SeeView<ChatView>();
        player.Tap("GlobalTab");
        foreach (var (_, shown) in Lines)
        {
            player.See(shown);
            var label = OnScreen.Labels().First(label => label.PlainText.Contains(shown, StringComparison.Ordinal));
            player.Check(label.PlainText == shown, $"\"{shown}\" as it stands, not \"{label.PlainText}\"");
            player.Check(label.LineCount == 1, $"\"{shown}\" on one line, not {label.LineCount}");
        }
        player.Wait(1);
        player.Shot("clean-lines");
    }

    private static ByteString Ask(HostileClient program, int service, int kind, IMessage request)
    {
        Send(program, service, kind, request);
        return Task.Run(program.Answer).GetAwaiter().GetResult()
            ?? throw new JourneyFailure($"The server did not answer the program's request {service}.{kind}.");
    }

    private static void Send(HostileClient program, int service, int kind, IMessage request)
    {
        if (!Task.Run(() => program.Send(service, kind, request)).GetAwaiter().GetResult())
            throw new JourneyFailure("The server cut the program off before it had written its lines.");
    }
}
