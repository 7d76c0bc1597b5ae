using System.CommandLine;
using Brask.Playtest;
using Brask.Playtest.Journeys;

var journey = new Argument<string>("journey") { Description = "A journey from the list." };
journey.AcceptOnlyFromAmong([.. Journey.All.Keys]);
var window = new Option<bool>("--window") { Description = "Draws in the real window." };
var socket = new Option<bool>("--socket")
{
    Description = "Talks to the server over real wss and https, in real time.",
};
var shots = new Option<string?>("--shots")
{
    Description = "A folder for the pictures; implies --window.",
    HelpName = "folder",
};
var size = new Option<string>("--size")
{
    Description = "The screen's size.",
    HelpName = "WxH",
    DefaultValueFactory = _ => "1280x720",
};
var start = new Option<StartState>("--start") { Description = "The player to start as." };
var seed = new Option<int?>("--seed")
{
    Description = "The seed of a random journey (monkey, bad-network), to repeat its run.",
};
var steps = new Option<int?>("--steps")
{
    Description = $"How many things a random journey does (the monkey: {Monkey.ShortRun} by default).",
};
var trace = new Option<bool>("--trace") { Description = "Prints each thing that the monkey does." };
var memory = new Option<bool>("--memory")
{
    Description = "Weighs the monkey's game every hundred steps and fails when it keeps growing after step 300.",
};
var memoryShots = new Option<string?>("--memory-shots")
{
    Description = "With --memory in a window, keeps a picture of the screen at each weighing in this folder.",
};
var phase = new Option<int?>("--phase") { Hidden = true };
var profile = new Option<string?>("--profile") { Hidden = true };

var list = new Command("list", "Names the journeys.");
list.SetAction(_ => Console.WriteLine(string.Join(Environment.NewLine, Journey.All.Keys)));

var run = new Command("run", "Plays a journey.")
{
    journey,
    window,
    socket,
    shots,
    size,
    seed,
    steps,
    trace,
    memory,
    memoryShots,
    phase,
    profile,
};
run.SetAction(parsed =>
{
    var chosen = Journey.All[parsed.GetRequiredValue(journey)];
    (Monkey.Seed, Monkey.Steps, Monkey.Trace, Monkey.Memory) = (
        parsed.GetValue(seed),
        parsed.GetValue(steps) ?? Monkey.ShortRun,
        parsed.GetValue(trace),
        parsed.GetValue(memory)
    );
    Monkey.MemoryShots = parsed.GetValue(memoryShots);
    return parsed.GetValue(phase) is { } index
        ? JourneyRunner.RunPhase(chosen, index, Options(parsed), parsed.GetValue(profile)!)
        : JourneyRunner.Run(chosen, Options(parsed), args);
});

var drive = new Command("drive", "Plays the commands on standard input, one a line.")
{
    start,
    window,
    socket,
    shots,
    size,
};
drive.SetAction(parsed => JourneyRunner.Run(new Drive(parsed.GetValue(start), Console.In), Options(parsed), args));

var floodPorts = new Option<string>("--ports") { Required = true };
var floodConnections = new Option<int>("--connections") { Required = true };
var floodLasts = new Option<int>("--lasts") { Required = true };
var flood = new Command(ConnectionFlood.Command, "Another program's idle connections, for a journey.")
{
    Hidden = true,
    Options = { floodPorts, floodConnections, floodLasts },
};
flood.SetAction(parsed =>
    ConnectionFlood.Run(
        [.. parsed.GetRequiredValue(floodPorts).Split(',').Select(int.Parse)],
        parsed.GetRequiredValue(floodConnections),
        TimeSpan.FromSeconds(parsed.GetRequiredValue(floodLasts))
    )
);

var rounds = new Option<int>("--rounds")
{
    Description = "Rounds after the warm-up, each two screens and a battle.",
    DefaultValueFactory = _ => Growth.FullRounds,
};
var growth = new Command("growth", "Plays the same rounds again and again, and fails if what the game keeps grows.")
{
    rounds,
    window,
    socket,
    shots,
    size,
};
growth.SetAction(parsed =>
    JourneyRunner.Run(new Growth(parsed.GetValue(rounds)), Options(parsed) with { DrawsOnlyShots = true }, args)
);

// Another program with one account, in a process of its own as it would be on a player's machine.
var address = new Option<string>("--address") { Required = true };
var certificate = new Option<string>("--certificate") { Required = true };
var subscription = new Option<string>("--subscription") { Required = true };
var sessions = new Option<int>("--sessions") { DefaultValueFactory = _ => 800 };
var relogin = new Option<double>("--relogin") { DefaultValueFactory = _ => 20 };
var accountFlood = new Command("account-flood", "Opens many sessions on one account.")
{
    Hidden = true,
    Options = { address, certificate, subscription, sessions, relogin },
};
accountFlood.SetAction(parsed =>
    AccountFlood.Run(
        new Uri(parsed.GetRequiredValue(address)),
        parsed.GetRequiredValue(certificate),
        parsed.GetRequiredValue(subscription),
        parsed.GetValue(sessions),
        TimeSpan.FromSeconds(parsed.GetValue(relogin))
    )
);

// Another program that passes for the game's own client, in a process of its own.
var ownPorts = new Option<string>("--ports") { Required = true };
var ownCertificate = new Option<string>("--certificate") { Required = true };
var ownConnections = new Option<int>("--connections") { Required = true };
var ownLogins = new Option<int>("--logins") { Required = true };
var ownLasts = new Option<int>("--lasts") { Required = true };
var ownPort = new Command(OwnPortProgram.Command, "Another program that binds the game's own ports, for a journey.")
{
    Hidden = true,
    Options = { ownPorts, ownCertificate, ownConnections, ownLogins, ownLasts },
};
ownPort.SetAction(parsed =>
    OwnPortProgram.Run(
        [.. parsed.GetRequiredValue(ownPorts).Split(',').Select(int.Parse)],
        parsed.GetRequiredValue(ownCertificate),
        parsed.GetRequiredValue(ownConnections),
        parsed.GetRequiredValue(ownLogins),
        TimeSpan.FromSeconds(parsed.GetRequiredValue(ownLasts))
    )
);

// Stalled handshakes from another program, in a process of its own.
var stalledPort = new Option<int>("--port") { Required = true };
var stalledConnections = new Option<int>("--connections") { Required = true };
var stalledLasts = new Option<int>("--lasts") { Required = true };
Command PortProgram(string name, string description, Func<int, int, TimeSpan, int> program)
{
    var command = new Command(name, description)
    {
        Hidden = true,
        Options = { stalledPort, stalledConnections, stalledLasts },
    };
    command.SetAction(parsed =>
        program(
            parsed.GetRequiredValue(stalledPort),
            parsed.GetRequiredValue(stalledConnections),
            TimeSpan.FromSeconds(parsed.GetRequiredValue(stalledLasts))
        )
    );
    return command;
}
var stalled = PortProgram(
    StalledProgram.Command,
    "Another program's stalled handshakes, for a journey.",
    StalledProgram.Run
);

// Slow requests for the pages from another program, in a process of its own.
var slowPages = PortProgram(
    SlowPagesProgram.Command,
    "Another program's slow requests for the pages, for a journey.",
    SlowPagesProgram.Run
);
var silentPages = PortProgram(
    SlowPagesProgram.SilentCommand,
    "Another program's connections to the pages that send nothing, for a journey.",
    SlowPagesProgram.RunSilent
);
var unreadPages = PortProgram(
    SlowPagesProgram.UnreadCommand,
    "Another program's whole requests for the pages, whose answers it never reads, for a journey.",
    SlowPagesProgram.RunUnread
);
var trickledPages = PortProgram(
    SlowPagesProgram.TrickleCommand,
    "Another program's whole requests for the pages, whose answers it reads a byte a second, for a journey.",
    SlowPagesProgram.RunTrickle
);

// Another program's connections, in a process of its own.
var pin = new Option<string>("--pin") { Required = true };
var lasts = new Option<int>("--lasts") { Required = true };
var otherProgram = new Command(ConnectionsProgram.Command, "Another program's connections, for a journey.")
{
    Hidden = true,
    Options = { address, pin, lasts },
};
otherProgram.SetAction(parsed =>
    ConnectionsProgram.Run(
        new Uri(parsed.GetRequiredValue(address), UriKind.Absolute),
        Convert.FromHexString(parsed.GetRequiredValue(pin)),
        TimeSpan.FromSeconds(parsed.GetRequiredValue(lasts))
    )
);

// Another program that makes accounts in a loop, in a process of its own.
var registrations = new Command(RegistrationFlood.Command, "Another program's registrations, for a journey.")
{
    Hidden = true,
    Options = { address, pin },
};
registrations.SetAction(parsed =>
    RegistrationFlood.RunOther(
        new Uri(parsed.GetRequiredValue(address), UriKind.Absolute),
        Convert.FromHexString(parsed.GetRequiredValue(pin))
    )
);

var probePages = new Option<bool>(MachineProbe.PagesOption) { Description = "Asks for pages instead of the time." };
var machineProbe = new Command(MachineProbe.Command, "Measures what the machine adds to a round trip, for a journey.")
{
    Hidden = true,
    Options = { probePages },
};
machineProbe.SetAction(parsed => MachineProbe.Run(parsed.GetValue(probePages)));

// Another program's connections that send large frames and read nothing, in a process of its own.
var connections = new Option<int>("--connections") { Required = true };
var frameBytes = new Option<int>("--frame") { Required = true };
var frameFlood = new Command(FrameFlood.Command, "Another program's large frames, for a journey.")
{
    Hidden = true,
    Options = { address, pin, connections, frameBytes, lasts },
};
frameFlood.SetAction(parsed =>
    FrameFlood.Run(
        new Uri(parsed.GetRequiredValue(address), UriKind.Absolute),
        Convert.FromHexString(parsed.GetRequiredValue(pin)),
        parsed.GetRequiredValue(connections),
        parsed.GetRequiredValue(frameBytes),
        TimeSpan.FromSeconds(parsed.GetRequiredValue(lasts))
    )
);

return new RootCommand("Plays the whole game as a player would.")
{
    list,
    run,
    drive,
    growth,
    flood,
    accountFlood,
    otherProgram,
    ownPort,
    stalled,
    slowPages,
    silentPages,
    unreadPages,
    trickledPages,
    registrations,
    machineProbe,
    frameFlood,
}
    .Parse(args)
    .Invoke();

PlayOptions Options(ParseResult parsed)
{
    var sides = Array.ConvertAll(parsed.GetRequiredValue(size).Split('x'), int.Parse);
    var folder = parsed.GetValue(shots);
    return new PlayOptions(
        parsed.GetValue(window) || folder is not null,
        parsed.GetValue(socket),
        folder,
        sides[0],
        sides[^1]
    )
    {
        Seed = parsed.GetValue(seed),
        Steps = parsed.GetValue(steps),
    };
}
