using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Brask.Engine;

/// <summary>What the game is told about the machine. The defaults describe a made-up one, the same in every test.</summary>
public sealed record DeviceInfo
{
    private const int BytesPerMegabyte = 1024 * 1024;
    private const string Unknown = "unknown";

    // In bytes: an id, in any of the ways that one is written, with room for a line's end.
    private const long LargestIdFile = 128;

    /// <summary>Stays the same from run to run: a server finds an account again by it.</summary>
    public string UniqueId { get; init; } = "00000000000000000000000000000001";

    /// <summary>Stays the same across system updates: a stored login is tied to it.</summary>
    public string Model { get; init; } = "Test device";

    /// <summary>The name that the owner gave the machine.</summary>
    public string Name { get; init; } = "test";

    /// <summary>Servers know only the phone builds, so every desktop passes for the same phone.</summary>
    public DevicePlatform Platform { get; init; } = DevicePlatform.Android;

    /// <summary>The two-letter code of the user's language, in lower case.</summary>
    public string Language { get; init; } = "en";

    public string OperatingSystem { get; init; } = "Test system";
    public string ProcessorType { get; init; } = "Test processor";
    public int ProcessorCount { get; init; } = 4;
    public int MemoryMegabytes { get; init; } = 4096;
    public string GraphicsVendor { get; init; } = Unknown;
    public string GraphicsName { get; init; } = Unknown;
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>
    /// Describes this machine. The unique id is drawn once and kept in the profile folder, so it says nothing about
    /// the hardware and moves with the profile.
    /// </summary>
    public static DeviceInfo Detect(string profileFolder) =>
        new()
        {
            UniqueId = ProfileId(profileFolder),
            Model = "Desktop",
            Name = Environment.MachineName,
            Language = CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture
                ? culture.TwoLetterISOLanguageName
                : "en",
            OperatingSystem = RuntimeInformation.OSDescription,
            ProcessorType = RuntimeInformation.OSArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
            GraphicsVendor = GpuDevice.Current?.Vendor ?? Unknown,
            GraphicsName = GpuDevice.Current?.Name ?? Unknown,
        };

    /// <summary>The id kept in a profile folder, drawn and kept there if it has none.</summary>
    public static string ProfileId(string profileFolder)
    {
        var path = Path.Combine(profileFolder, "device-id");
        if (NewFile.StandsAt(path))
        {
            // Read only if it is the game's own file: a pipe there would hold the start for ever.
            string reason;
            try
            {
                if (
                    WholeFile.ReadPlain(path, LargestIdFile) is { } text
                    && Guid.TryParse(Encoding.ASCII.GetString(text), out var stored)
                )
                {
                    return stored.ToString("N");
                }
                reason = "it holds no id";
            }
            catch (InvalidDataException damage)
            {
                reason = damage.Message;
            }
            WholeFile.SetAside(path, reason);
        }

        var id = Guid.NewGuid().ToString("N");
        WholeFile.Write(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
