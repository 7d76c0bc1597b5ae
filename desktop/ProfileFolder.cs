using System.Security.Cryptography;
using System.Text;

namespace Brask.Desktop;

/// <summary>The folder that holds all that the game keeps. One running game has it to itself.</summary>
internal sealed class ProfileFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const int ServerNameHashBytes = 8;

    private const string CompiledMethods = "compiled-methods";

    // In bytes: a long evening's play notes a few hundred thousand.
    private const long LargestCompiledMethods = 64 * 1024 * 1024;

    private readonly FileStream _lock;
    private string? _compilesNoted;

    /// <remarks>
    /// From here on, everything that the process makes is its user's alone, and so is what is already in the folder:
    /// the saved game, its log and index (which the database library makes with the main file's rights), the logs,
    /// secrets, certificate, marks and downloads, whoever makes them and whenever.
    /// </remarks>
    public ProfileFolder(string path)
    {
        OwnerOnlyFiles.Begin();
        try
        {
            Root = Path.GetFullPath(path);
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(Root)
                : Directory.CreateDirectory(Root, OwnerOnly);

            // Proves that the folder can be written, so that a failure to lock below can only mean another game.
            WholeFile
                .CreateNew(In($"probe-{Environment.ProcessId}"), FileShare.None, FileOptions.DeleteOnClose)
                .Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(path, failure);
        }
        try
        {
            // Only a link is taken away, and a folder set aside: the file itself may be another game's lock.
            if (new FileInfo(In("lock")).LinkTarget is not null)
            {
                File.Delete(In("lock"));
            }
            else if (Directory.Exists(In("lock")))
            {
                WholeFile.SetAside(In("lock"), "it is a folder");
            }
            _lock = File.Open(In("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure)
        {
            throw new LaunchException($"The profile {Root} is in use by another running game.", failure);
        }
        // Once no other game can be writing to it. An older game, or a folder made by hand, left rights for others.
        OwnerOnlyFiles.Mend(Root);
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

    /// <summary>
    /// Holds the token, settings and downloads of one server, so that trying another never costs the local game.
    /// </summary>
    /// <exception cref="LaunchException">The folder could not be made.</exception>
    public string ClientFolder(Uri? server)
    {
        var name = server is null
            ? "local"
            : Convert.ToHexStringLower(
                SHA256.HashData(Encoding.UTF8.GetBytes(server.Authority)),
                0,
                ServerNameHashBytes
            );
        return Writing(() =>
        {
            WholeFile.OwnFolder(In("client"));
            return WholeFile.OwnFolder(Path.Combine(Root, "client", name));
        });
    }

    /// <summary>Begins this run's log in <see cref="Logs"/>.</summary>
    public LogFile OpenLog() => Writing(() => new LogFile(Logs));

    /// <summary>This machine, with the id that the profile keeps for it, drawn and kept there on a first start.</summary>
    public DeviceInfo DetectDevice() => Writing(() => DeviceInfo.Detect(Root));

    /// <summary>Runs what writes into the profile: a failure, a full disk say, refuses the start.</summary>
    /// <exception cref="LaunchException">The profile could not be written.</exception>
    public T Writing<T>(Func<T> write)
    {
        try
        {
            return write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(Root, failure);
        }
    }

    /// <summary>
    /// Has the runtime note the methods it compiles in this run, and compile last run's on a thread of its own as this
    /// one starts, so that the game's thread meets them compiled. <see cref="Dispose"/> keeps this run's list.
    /// </summary>
    /// <remarks>
    /// The runtime writes its list through whatever stands at the name it was given, a link too. So it is given a file
    /// of this run's own, made here and holding the kept list, which is then renamed over the kept one: a link there
    /// is replaced, and whatever it points to is left alone.
    /// </remarks>
    public void RecordCompiles()
    {
        var noting = $"{CompiledMethods}.{Environment.ProcessId}{WholeFile.PartialSuffix}";
        try
        {
            // Left by a run that was killed. The lock says that no other run is using one.
            foreach (var stale in Directory.EnumerateFiles(Root, CompiledMethods + ".*" + WholeFile.PartialSuffix))
            {
                File.Delete(stale);
            }

            var kept = In(CompiledMethods);
            byte[] list;
            try
            {
                list = WholeFile.ReadPlain(kept, LargestCompiledMethods) ?? [];
            }
            catch (InvalidDataException)
            {
                // A pipe, a folder or a device, say: renamed over at close like any other.
                list = [];
            }
            using var file = WholeFile.CreateNew(In(noting));
            file.Write(list);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk, say: the run goes without a head start, and whatever stopped the copy has its say later.
            EngineLog.Warning($"The methods that this run compiles are not noted: {failure.Message}");
            TryDelete(In(noting));
            return;
        }

        _compilesNoted = In(noting);
        System.Runtime.ProfileOptimization.SetProfileRoot(Root);
        System.Runtime.ProfileOptimization.StartProfile(noting);
    }

    public void Dispose()
    {
        if (_compilesNoted is { } noted)
        {
            _compilesNoted = null;
            KeepCompiles(noted);
        }
        _lock.Dispose();
    }

    private void KeepCompiles(string noted)
    {
        // Stopping has the runtime write the list now, rather than as the process ends.
        System.Runtime.ProfileOptimization.StartProfile(null);
        try
        {
            if (File.Exists(noted))
            {
                File.Move(noted, In(CompiledMethods), overwrite: true);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Only the next start's head start is lost, and no copy is left behind.
            EngineLog.Warning($"The list of compiled methods was not kept: {failure.Message}");
            TryDelete(noted);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    private static LaunchException Unwritable(string path, Exception failure) =>
        new($"The profile folder {path} cannot be written: {failure.Message}", failure);

    private string In(string name) => Path.Combine(Root, name);
}
