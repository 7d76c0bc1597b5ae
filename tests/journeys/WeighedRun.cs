using System.Diagnostics;
using Brask.Playtest;

namespace Brask.Journeys.Tests;

/// <summary>
/// A run of the playtest program to its end, or to its time limit: the time that it took less what the machine held
/// its processes back meanwhile, so that a machine with no core to spare does not end a run that plays as it should,
/// while one that hangs or sleeps is ended all the same. Its output says what it took, and at a limit how far it got.
/// </summary>
internal static class WeighedRun
{
    private static readonly TimeSpan Looking = TimeSpan.FromSeconds(1);

    /// <summary>Reads the started process to its end, and answers its exit code and all that it printed.</summary>
    /// <param name="besides">Processes that it waits for, which the machine may hold back too, such as its display.</param>
    public static async Task<Outcome> Play(Process process, TimeSpan limit, params int[] besides)
    {
        using var held = HeldBack.OfTree(process.Id, besides);
        var start = held.Now();
        var output = new Printed();
        var reading = Task.WhenAll(output.Read(process.StandardOutput), output.Read(process.StandardError));
        var (took, heldBack) = held.Since(start);
        while (!reading.IsCompleted && took - heldBack < limit)
        {
            await Task.WhenAny(reading, Task.Delay(Looking));
            (took, heldBack) = held.Since(start);
        }
        if (!reading.IsCompleted)
        {
            process.Kill(entireProcessTree: true);
            await reading;
            await process.WaitForExitAsync();
            return new Outcome(
                -1,
                $"{output}\nEnded at its limit of {limit.TotalSeconds:0} s besides what the machine held back: "
                    + $"{Describe(took, heldBack)}.",
                took,
                heldBack
            );
        }
        await process.WaitForExitAsync();
        return new Outcome(process.ExitCode, output.ToString(), took, heldBack);
    }

    public static string Describe(TimeSpan took, TimeSpan held) =>
        $"{took.TotalSeconds:0.0} s, {held.TotalSeconds:0.0} s of which the machine held it back";

    /// <param name="Took">From the start to the end, in real time.</param>
    /// <param name="Held">How much of that the machine held its processes back.</param>
    public readonly record struct Outcome(int ExitCode, string Output, TimeSpan Took, TimeSpan Held)
    {
        public string Duration => Describe(Took, Held);
    }

    /// <summary>What a process printed on both its outputs, in the order it came, as far as it has come.</summary>
    private sealed class Printed
    {
        private readonly System.Text.StringBuilder _text = new();

        public async Task Read(StreamReader reader)
        {
            while (await reader.ReadLineAsync() is { } line)
            {
                lock (_text)
                    _text.Append(line).Append('\n');
            }
        }

        public override string ToString()
        {
            lock (_text)
                return _text.ToString();
        }
    }
}
