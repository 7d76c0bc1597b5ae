using System.ComponentModel;
using System.Diagnostics;

namespace Brask.Engine;

/// <summary>The user's web browser. Reach it through <see cref="Host.OpenAddress"/>, which checks the address.</summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"No browser could be started for {address}: {failure.Message}");
        }
    }
}
