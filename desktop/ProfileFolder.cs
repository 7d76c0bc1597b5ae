using System.Security.Cryptography;
using System.Text;

namespace Brask.Desktop;

/// <summary>The folder that holds all that the game keeps. One running game has it to itself.</summary>
internal sealed class ProfileFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const int ServerNameHashBytes = 8;

    private readonly FileStream _lock;

    public ProfileFolder(string path)
    {
        try
        {
            Root = Path.GetFullPath(path);
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(Root)
                : Directory.CreateDirectory(Root, OwnerOnly);

            // Proves that the folder can be written, so that a failure to lock below can only mean another game.
            File.Create(In($"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The profile folder {path} cannot be written: {failure.Message}", failure);
        }
        try
        {
            _lock = File.Open(In("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure)
        {
            throw new LaunchException($"The profile {Root} is in use by another running game.", failure);
        }
    }

    public static string DefaultPath =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Brask"
        );

    public string Root { get; }
    public string Logs => In("logs");
    public string SavedGame => In("game.sqlite");
    public string Certificate => In("certificate.pfx");
    public string PackedContent => In("content.zip");

    /// <summary>Holds the token, settings and downloads of one server, so that trying another never costs the local game.</summary>
    public string ClientFolder(Uri? server)
    {
        var name = server is null
            ? "local"
            : Convert.ToHexStringLower(
                SHA256.HashData(Encoding.UTF8.GetBytes(server.Authority)),
                0,
                ServerNameHashBytes
            );
        return Directory.CreateDirectory(Path.Combine(Root, "client", name)).FullName;
    }

    /// <summary>
    /// Has the runtime note the methods it compiles in this run, and compile last run's on a thread of its own as this
    /// one starts, so that the game's thread meets them compiled.
    /// </summary>
    public void RecordCompiles()
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(Root);
        System.Runtime.ProfileOptimization.StartProfile("compiled-methods");
    }

    public void Dispose() => _lock.Dispose();

    private string In(string name) => Path.Combine(Root, name);
}
