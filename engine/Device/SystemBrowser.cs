using System.ComponentModel;
using System.Diagnostics;

namespace Brask.Engine;

/// <summary>The user's web browser. Reach it through <see cref="Host.OpenAddress"/>, which checks the address.</summary>
public static class SystemBrowser
{
    /// <returns>Whether a program was started to show the page.</returns>
    public static bool Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"No browser could be started for {address}: {failure.Message}");
            return false;
        }
    }
}
