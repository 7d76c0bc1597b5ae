namespace Brask.Playtest.Journeys;

/// <summary>
/// A profile's list of compiled methods that is a link to a file elsewhere: the real game replaces the link with a list
/// of its own and leaves the file it pointed to as it was.
/// </summary>
public sealed class LinkedCompiledMethods() : Journey("linked-compiled-methods")
{
    private const string ListName = "compiled-methods";
    private static readonly TimeSpan ExitLimit = TimeSpan.FromMinutes(1);

    protected override void Play(Player player) => player.EnterGame();

    public override void Afterwards(string profile)
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-journey-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "precious");
            byte[] precious = [.. "not the game's to write\n"u8];
            File.WriteAllBytes(target, precious);
            var list = Path.Combine(profile, ListName);
            File.Delete(list);
            File.CreateSymbolicLink(list, target);

            // Without a display the game stops at its window, which is past the start of the list, and ends.
            using (var game = RealGame.Start(profile, display: false))
            {
                game.WaitForExit(ExitLimit, "without a display");
            }

            if (!File.ReadAllBytes(target).SequenceEqual(precious))
            {
                throw new JourneyFailure(
                    $"The game wrote through the link: the target now has {new FileInfo(target).Length} B."
                );
            }
            if (new FileInfo(list).LinkTarget is not null || new FileInfo(list).Length == 0)
            {
                throw new JourneyFailure("The link was not replaced by a list of the game's own.");
            }
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }
}
