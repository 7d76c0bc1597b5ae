/*
 * Turns the command line into one run of the game and an exit code. After the descriptor check,
 * four options are declared, parsed and handed to Launcher.Play as LaunchOptions. A failed check,
 * a parse error and a LaunchException all end in Refuse, which reports the reason and returns 1.
 */
using System.CommandLine;
using Brask.Desktop;

// First of all, while few files are open: short of them, the start would fail later at whatever it opened next.
if (DescriptorLimit.Shortfall(DescriptorLimit.Read()) is { } shortfall)
{
    return Refuse(shortfall);
}

var server = Address("--server", "Another game server, as wss://host:port. Without it the game runs its own.", "wss");
var content = Address(
    "--content",
    "Where that server's content is, as https://host:port. By default on the same host.",
    "https"
);
var link = Address("--link", "A deep link to open the game with, such as brask://open?app.destination=activityhub.");
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The profile folder: the saved game, settings, downloads and logs.",
    HelpName = "folder",
    DefaultValueFactory = _ => ProfileFolder.DefaultPath,
};
var command = new RootCommand("Brask: lead a biker gang.") { server, content, dataFolder, link };
command.SetAction(parsed =>
{
    try
    {
        Launcher.Play(
            new LaunchOptions(
                parsed.GetRequiredValue(dataFolder),
                parsed.GetValue(server),
                parsed.GetValue(content),
                parsed.GetValue(link)
            )
        );
        return 0;
    }
    catch (LaunchException failure)
    {
        return Refuse(failure.Message);
    }
});

var arguments = command.Parse(args);
// Only the first parse error is reported. A request for help parses without errors, so Invoke
// answers it instead of running the action above.
return arguments.Errors is [var error, ..] ? Refuse($"{error.Message} Try --help.") : arguments.Invoke();

static int Refuse(string reason)
{
    // An exception's message may hold line breaks; flattened, the reason stays on one line.
    var text = $"Brask cannot start: {reason.ReplaceLineEndings(" ")}";
    Console.Error.WriteLine(text);
    // Started from a desktop's icon, the game has no terminal to show it in.
    MessageBox.ShowError("Brask", text);
    return 1;
}

static Option<Uri?> Address(string name, string description, string? scheme = null) =>
    new(name)
    {
        Description = description,
        HelpName = "address",
        CustomParser = result =>
        {
            if (
                Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address)
                && (scheme ?? address.Scheme) == address.Scheme
            )
            {
                return address;
            }
            result.AddError($"{name} takes an address that starts with {scheme ?? "a scheme and "}://.");
            return null;
        },
    };
