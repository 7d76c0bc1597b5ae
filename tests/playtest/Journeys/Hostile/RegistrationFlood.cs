using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another process makes accounts in a loop, as many as the server lets it, and is refused the rest of each minute. A
/// new player who accepts the terms meanwhile is playing within seconds, and the other program has no more accounts
/// than its minute allows.
/// </summary>
public sealed class RegistrationFlood() : Journey("registration-flood")
{
    /// <summary>The playtest program's hidden command that runs the other program.</summary>
    public const string Command = "other-program-registrations";

    // From the tap on the terms to the first screen, with the download between; a few seconds on a busy machine,
    // besides what the machine held the game's threads back (see HeldBack), which a starved one does for many more.
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(10);

    // Longer than a connection's own patience, so that a slow machine is not taken for a fault.
    private static readonly TimeSpan Answering = TimeSpan.FromSeconds(90);

    // What the server lets all other programs make in a minute, which the other program's run stays within.
    private const int OthersMinute = 10;

    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var accept = Localizer.Get("dialog.accept");
        player.WaitUntil(() => player.CanTap(accept), patience: 60, what: "the terms");

        using var program = Process.Start(
            new ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    Assembly.GetEntryAssembly()!.Location,
                    Command,
                    "--address",
                    Endpoints.Current.Server.ToString(),
                    "--pin",
                    Convert.ToHexString(HostileClient.PinOf(player.Server)),
                },
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            }
        )!;
        var run = Stopwatch.StartNew();
        try
        {
            Expect(program, "ready");
            // The minute is spent: every other connection is refused until it is over.
            Expect(program, "spent");

            // The terms, shown whole, while every other registration is refused.
            player.Wait(0.5f);
            player.Shot("terms-while-refused");
            using var held = HeldBack.OfThisProcess();
            var accepted = held.Now();
            player.Tap(accept);
            player.WaitUntil(
                () =>
                    player.Server.Game.Run(realm =>
                        realm.Sessions.Any(session => session.IsOwn && session.Identity is not null)
                    ),
                patience: (float)Answering.TotalSeconds,
                what: "the player's login"
            );
            var (registered, heldToLogin) = held.Since(accepted);
            player.EnterGame();
            var (took, heldBack) = held.Since(accepted);
            player.Shot("playing");

            program.StandardInput.WriteLine("quit");
            program.StandardInput.Flush();
            var report = Read(program);
            if (!program.WaitForExit(Answering))
                throw new JourneyFailure("The other program did not end when told.");
            var made = int.Parse(report.Split(' ')[1], CultureInfo.InvariantCulture);
            Console.WriteLine(
                $"The other program {report} in {run.Elapsed.TotalSeconds:0.0} s; the player was in his account "
                    + $"{registered.TotalSeconds:0.0} s ({heldToLogin.TotalSeconds:0.0} s of it held back by the machine) "
                    + $"and playing {took.TotalSeconds:0.0} s ({heldBack.TotalSeconds:0.0} s held back) after the terms."
            );

            player.Check(program.ExitCode == 0, "the other program ran to its end");
            player.Check(
                took - heldBack < Playing,
                $"the player playing within {Playing.TotalSeconds} s of the terms besides what the machine held the game back, not {(took - heldBack).TotalSeconds:0.0} s ({took.TotalSeconds:0.0} s, {heldBack.TotalSeconds:0.0} s of it held back)"
            );
            var minutes = (int)Math.Ceiling(run.Elapsed.TotalMinutes);
            player.Check(
                made <= OthersMinute * minutes,
                $"the other program held to {OthersMinute} accounts a minute: {made} in {run.Elapsed.TotalSeconds:0} s"
            );
            player.Check(
                player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == made + 1,
                "the player's one account beside the other program's"
            );
        }
        finally
        {
            if (!program.HasExited)
            {
                program.Kill();
                program.WaitForExit();
            }
        }
    }

    private static void Expect(Process program, string expected)
    {
        var line = Read(program);
        if (line != expected)
            throw new JourneyFailure($"The other program said \"{line}\" instead of \"{expected}\".");
    }

    private static string Read(Process program)
    {
        using var patience = new CancellationTokenSource(Answering);
        try
        {
            return program.StandardOutput.ReadLineAsync(patience.Token).AsTask().GetAwaiter().GetResult()
                ?? throw new JourneyFailure("The other program ended unasked.");
        }
        catch (OperationCanceledException)
        {
            throw new JourneyFailure($"The other program did not answer within {Answering.TotalSeconds} s.");
        }
    }

    /// <summary>
    /// The other program, in a process of its own: registers on one connection after another, as many as each takes,
    /// and tries again a little later when refused for the minute, until a line or the end of its input. It says
    /// "spent" the first time it is refused for the minute, and ends with what it made and what was refused.
    /// </summary>
    public static int RunOther(Uri address, byte[] pin)
    {
        var register = new AuthWire.RegisterAnonymousRequest { TermsAccepted = true };
        var stop = Task.Run(Console.In.ReadLine);
        var (made, refused, spent) = (0, 0, false);
        Console.WriteLine("ready");
        while (!stop.IsCompleted)
        {
            using var client = HostileClient.Connect(address, pin).GetAwaiter().GetResult();
            while (!stop.IsCompleted)
            {
                if (
                    !client
                        .Send(
                            (int)GameWire.ServiceType.Auth,
                            (int)AuthWire.ClientRequestType.RegisterAnonymous,
                            register
                        )
                        .GetAwaiter()
                        .GetResult()
                )
                    break;
                var reply = client.Reply().GetAwaiter().GetResult();
                if (reply?.Kind is GatewayWire.ServerFrame.Types.Kind.Result)
                {
                    made++;
                    continue;
                }
                if (reply is null || ErrorWire.Error.Parser.ParseFrom(reply.Payload).Code != ErrorWire.Code.Unavailable)
                    // The connection's own few are made, or it was cut: the next one.
                    break;
                refused++;
                if (!spent)
                {
                    spent = true;
                    Console.WriteLine("spent");
                }
                Thread.Sleep(20);
            }
        }
        Console.WriteLine($"made {made} accounts and was refused {refused} times");
        return 0;
    }
}
