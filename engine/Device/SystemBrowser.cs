using System.ComponentModel;
using System.Diagnostics;

namespace Brask.Engine;

/// <summary>The user's web browser. Reach it through <see cref="Host.OpenAddress"/>, which checks the address.</summary>
public static class SystemBrowser
{
    private const string Opener = "xdg-open";

    /// <returns>Whether a program was started to show the page.</returns>
    public static bool Open(Uri address)
    {
        try
        {
            Process.Start(Starting(address))?.Dispose();
            return true;
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"No browser could be started for {address}: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// A browser that the game starts outlives it and makes files of its own, which keep the rights that the user's
    /// other programs give theirs: it is started under the file-creation mask that the game was started with, not the
    /// game's own.
    /// </summary>
    private static ProcessStartInfo Starting(Uri address)
    {
        if (OwnerOnlyFiles.Inherited is { } mask && OperatingSystem.IsLinux() && OnPath(Opener))
        {
            return new ProcessStartInfo(
                "/bin/sh",
                [
                    "-c",
                    $"umask \"$1\" && exec {Opener} \"$2\"",
                    "sh",
                    Convert.ToString((int)mask, 8),
                    address.AbsoluteUri,
                ]
            );
        }
        return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
