using Brask.Desktop;
using Brask.Server;

namespace Brask.Journeys.Tests;

public sealed class ProfileFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-profile-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// A first start's files that cannot be written, on a full disk say, refuse the start as a profile folder that
    /// cannot be written does. Here a file stands where a folder is to be made, or a folder that will not go where a
    /// file is written.
    /// </summary>
    [Theory]
    [InlineData("logs", false)]
    [InlineData("client", false)]
    [InlineData("device-id.partial", true)]
    [InlineData("certificate.pfx", true)]
    public void A_first_start_that_cannot_write_its_files_is_refused_as_a_profile_that_cannot_be_written(
        string name,
        bool isFolder
    )
    {
        var obstacle = Path.Combine(_folder.FullName, name);
        if (isFolder)
            Directory.CreateDirectory(Path.Combine(obstacle, "held"));
        else
            File.WriteAllText(obstacle, "not a folder");
        using var profile = new ProfileFolder(_folder.FullName);

        var refusal = Assert.Throws<LaunchException>(() =>
        {
            using (profile.OpenLog()) { }
            profile.ClientFolder(null);
            profile.DetectDevice();
            using var server = new OwnServer(profile, new ServerOptions { StorePath = profile.SavedGame });
        });
        Assert.StartsWith(
            $"The profile folder {profile.Root} cannot be written: ",
            refusal.Message,
            StringComparison.Ordinal
        );
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to an endless device")]
    public async Task A_list_of_compiled_methods_that_is_no_file_neither_holds_nor_fails_the_start(string kind)
    {
        var list = Path.Combine(_folder.FullName, "compiled-methods");
        switch (kind)
        {
            case "pipe":
                using (var made = System.Diagnostics.Process.Start("mkfifo", [list]))
                    await made.WaitForExitAsync();
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(list, "held"));
                break;
            default:
                File.CreateSymbolicLink(list, "/dev/zero");
                break;
        }

        // Were it read, a pipe would have the start wait for a writer that never comes.
        await Task.Run(() =>
            {
                using var profile = new ProfileFolder(_folder.FullName);
                profile.RecordCompiles();
            })
            .WaitAsync(TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(
            Directory.EnumerateFiles(_folder.FullName),
            name => name.EndsWith(".partial", StringComparison.Ordinal)
        );
    }
}
