using Brask.Bench;
using Brask.Playtest;

// Each start of the game is a process of its own, since the client's services are static: this one runs them in turn,
// and each prints its own figures.
Journey[] journeys = [new Veteran(), new Tour(), new NewPlayer()];

// Run only when asked for by name: a narrower look at one screen's cost.
Journey[] narrower = [new CharPageCost(), new OverDistrict(), new BattleCost()];
var options = new PlayOptions(Window: true, Socket: true, ShotsFolder: null, Screen.DefaultWidth, Screen.DefaultHeight)
{
    Paced = true,
};

if (args is ["--journey", var name, "--phase", var phase, "--profile", var folder])
{
    return JourneyRunner.RunPhase(
        journeys.Concat(narrower).Single(each => each.Name == name),
        int.Parse(phase),
        options,
        folder
    );
}

// `--only veteran` (or `tour`, `new-player`) runs one of the three starts, to time a change to its figures alone;
// `--only char-page`, `over-district` or `battle` the rounds of those screens.
if (args is ["--only", var only])
{
    journeys = journeys.Concat(narrower).Where(each => each.Name == only).ToArray();
    if (journeys.Length == 0)
    {
        Console.Error.WriteLine($"No start is called {only}.");
        return 2;
    }
}

Console.WriteLine($"Brask, {options.Width}x{options.Height} in the real window, over the real socket:");
foreach (var journey in journeys)
{
    var profile = Directory.CreateTempSubdirectory("brask-bench-");
    try
    {
        for (var start = 0; start < journey.Phases.Count; start++)
        {
            string[] arguments = ["--journey", journey.Name, "--phase", $"{start}", "--profile", profile.FullName];
            if (JourneyRunner.RunChild(arguments) is not 0 and var failed)
            {
                Console.Error.WriteLine($"The bench stopped: {journey.Name}, start {start + 1}, failed.");
                return failed;
            }
        }
    }
    finally
    {
        profile.Delete(recursive: true);
    }
}
return 0;
