/*
 * Runs a journey's phases in order on one temporary profile folder and turns the outcome into an
 * exit code, 0 for a pass. A lone phase plays in this process, while each of several gets a child
 * process that is told its phase and the shared profile. The journey's last step follows only if
 * every phase passed, and the folder is deleted whatever happened.
 */
using System.Diagnostics;
using System.Reflection;

namespace Brask.Playtest;

/// <summary>Plays a journey on a fresh profile, and answers with an exit code.</summary>
internal static class JourneyRunner
{
    /// <param name="arguments">This process's own, which each later phase gets too.</param>
    public static int Run(Journey journey, PlayOptions options, string[] arguments)
    {
        var profile = Directory.CreateTempSubdirectory("brask-playtest-");
        try
        {
            var exitCode = 0;
            // The first exit code other than 0 ends the loop, since later phases build on the
            // profile that earlier ones left.
            for (var phase = 0; phase < journey.Phases.Count && exitCode == 0; phase++)
            {
                // The phase is passed counting from 0, though failure messages count from 1: the
                // second phase gets "--phase 1" and reports itself as phase 2.
                exitCode =
                    journey.Phases.Count == 1
                        ? RunPhase(journey, phase, options, profile.FullName)
                        : RunChild([.. arguments, "--phase", $"{phase}", "--profile", profile.FullName]);
            }
            if (exitCode == 0)
            {
                exitCode = RunAfterwards(journey, profile.FullName);
            }
            Console.WriteLine($"{journey.Name} {(exitCode == 0 ? "passed" : "failed")}");
            return exitCode;
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    public static int RunPhase(Journey journey, int phase, PlayOptions options, string profile)
    {
        journey.BeforePhase(phase, profile);
        // Disposed only when the method returns, so the catch block can still describe and
        // photograph the running game.
        using var game = new PlayedGame(journey, options, profile, journey.MachineClockAhead(phase));
        var player = new Player(game, journey.Name);
        try
        {
            journey.Phases[phase](player);
            player.Finish();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{journey.Name}, phase {phase + 1}, at {Time.UnscaledNow:F1} s: {failure}");
            Console.Error.WriteLine($"On screen:\n{OnScreen.Describe()}");
            try
            {
                player.Shot("failure");
            }
            catch (JourneyFailure blank)
            {
                // A shot that fails this way must not hide the first failure or keep the method
                // from returning 1.
                Console.Error.WriteLine(blank.Message);
            }
            return 1;
        }
    }

    private static int RunAfterwards(Journey journey, string profile)
    {
        try
        {
            journey.Afterwards(profile);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{journey.Name}, afterwards: {failure}");
            return 1;
        }
    }

    /// <summary>Runs this program again, with other arguments, and waits for it.</summary>
    public static int RunChild(string[] arguments)
    {
        using var child = Process.Start("dotnet", [Assembly.GetEntryAssembly()!.Location, .. arguments]);
        // The exit code can be read only once the child has ended.
        child.WaitForExit();
        return child.ExitCode;
    }
}
