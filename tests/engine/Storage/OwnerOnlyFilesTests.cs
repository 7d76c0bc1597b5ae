/*
 * Builds a profile tree open to group and others, runs OwnerOnlyFiles.Mend over it once and
 * compares the modes. A file beside the profile and the folder around both are reached only
 * through links inside it, so a walk that followed links would show in their modes.
 */
namespace Brask.Engine.Tests.Storage;

public sealed class OwnerOnlyFilesTests : IDisposable
{
    /// <summary>
    /// Files end up as 0600. Folders keep the owner's execute bit as well, 0700, since without it
    /// they cannot be entered.
    /// </summary>
    private const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnFolder = OwnFile | UnixFileMode.UserExecute;
    private const UnixFileMode Shared = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Mending_takes_others_rights_from_everything_in_the_folder_but_not_from_what_a_link_leads_to()
    {
        // .NET does not support setting Unix file modes on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var profile = Directory.CreateDirectory(Path.Combine(_folder.Path, "profile")).FullName;
        var inner = Directory.CreateDirectory(Path.Combine(profile, "client", "local")).FullName;
        var outside = Path.Combine(_folder.Path, "outside");
        File.WriteAllText(outside, "not the game's");
        File.WriteAllText(Path.Combine(profile, "game.sqlite"), "");
        File.WriteAllText(Path.Combine(inner, "settings"), "");
        File.CreateSymbolicLink(Path.Combine(profile, "link"), outside);
        // This link leads to a folder that contains the profile itself, so following it would also
        // run in a circle.
        Directory.CreateSymbolicLink(Path.Combine(inner, "folder-link"), _folder.Path);
        foreach (var path in new[] { profile, Path.GetDirectoryName(inner)!, inner, _folder.Path })
        {
            // Set explicitly, as the process's umask can narrow the modes given at creation.
            // Folders become 0755, and the files below 0664.
            File.SetUnixFileMode(path, OwnFolder | Shared | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        }
        foreach (var path in new[] { outside, Path.Combine(profile, "game.sqlite"), Path.Combine(inner, "settings") })
        {
            File.SetUnixFileMode(path, OwnFile | Shared | UnixFileMode.GroupWrite);
        }

        OwnerOnlyFiles.Mend(profile);

        foreach (var folder in new[] { profile, Path.GetDirectoryName(inner)!, inner })
        {
            Assert.Equal(OwnFolder, File.GetUnixFileMode(folder));
        }
        Assert.Equal(OwnFile, File.GetUnixFileMode(Path.Combine(profile, "game.sqlite")));
        Assert.Equal(OwnFile, File.GetUnixFileMode(Path.Combine(inner, "settings")));
        Assert.Equal(OwnFile | Shared | UnixFileMode.GroupWrite, File.GetUnixFileMode(outside));
        Assert.NotEqual(OwnFolder, File.GetUnixFileMode(_folder.Path));
    }
}
