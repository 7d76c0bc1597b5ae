using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brask.Playtest;

/// <summary>The game's own program, started on a profile as a player would start it, in a process of its own.</summary>
internal sealed class RealGame : IDisposable
{
    private readonly StringBuilder _errors = new();

    private RealGame(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>What it wrote to standard error, complete once it has exited.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public static bool HasDisplay => MessageBox.HasDisplay;

    /// <param name="display">Without one, the game cannot open its window, nor show a message in a box.</param>
    /// <param name="descriptorLimit">
    /// Both limits on open descriptors, as a shell's <c>ulimit -n</c> sets them, so that the game cannot raise its own.
    /// </param>
    /// <param name="onDisplay">Another display than this process's own.</param>
    /// <param name="inherited">Descriptors that it is started with, as a program that starts it may leave open.</param>
    public static RealGame Start(
        string profile,
        bool display,
        int? descriptorLimit = null,
        string? onDisplay = null,
        int inherited = 0
    )
    {
        string[] command =
        [
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Brask.Desktop.dll"),
            "--data-dir",
            profile,
        ];
        // Opened by the shell, so not closed when the game is started from it; above those that the runtime takes.
        var leftOpen = string.Concat(Enumerable.Range(100, inherited).Select(fd => $"exec {fd}</dev/null; "));
        var start =
            descriptorLimit is not null || inherited > 0
                ? new ProcessStartInfo(
                    "/bin/bash",
                    [
                        "-c",
                        (descriptorLimit is { } limit ? $"ulimit -n {limit} && " : "") + leftOpen + "exec \"$@\"",
                        "sh",
                        .. command,
                    ]
                )
                : new ProcessStartInfo(command[0], command[1..]);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        if (display && onDisplay is not null)
        {
            start.Environment["DISPLAY"] = onDisplay;
            start.Environment["WAYLAND_DISPLAY"] = "";
        }
        if (!display)
        {
            start.Environment["DISPLAY"] = "";
            start.Environment["WAYLAND_DISPLAY"] = "";
        }
        var game = new RealGame(Process.Start(start)!);
        game.Process.ErrorDataReceived += (_, line) =>
        {
            lock (game._errors)
            {
                game._errors.AppendLine(line.Data);
            }
        };
        game.Process.OutputDataReceived += (_, _) => { };
        game.Process.BeginErrorReadLine();
        game.Process.BeginOutputReadLine();
        return game;
    }

    /// <summary>Waits for the game to end by itself, and fails if it does not within the limit.</summary>
    public int WaitForExit(TimeSpan limit, string why)
    {
        if (!Process.WaitForExit(limit))
        {
            throw new JourneyFailure($"The game did not end within {limit.TotalSeconds} s {why}.");
        }
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Every file under a folder, by its path there, with a hash of its bytes.</summary>
    public static SortedDictionary<string, string> Files(string folder) =>
        new(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(
                    file => Path.GetRelativePath(folder, file),
                    file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))
                ),
            StringComparer.Ordinal
        );

    /// <summary>The loopback ports that a process listens on, from the system's table of sockets.</summary>
    public static List<int> ListeningPorts(int process)
    {
        var inodes = new DirectoryInfo($"/proc/{process}/fd")
            .EnumerateFileSystemInfos()
            .Select(entry => entry.LinkTarget ?? "")
            .Where(target => target.StartsWith("socket:[", StringComparison.Ordinal))
            .Select(target => target["socket:[".Length..^1])
            .ToHashSet(StringComparer.Ordinal);
        const string Listening = "0A";
        return
        [
            .. File.ReadLines($"/proc/{process}/net/tcp")
                .Skip(1)
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields[3] == Listening && inodes.Contains(fields[9]))
                .Select(fields =>
                    int.Parse(fields[1].Split(':')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                )
                .Order(),
        ];
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }
        Process.Dispose();
    }
}
