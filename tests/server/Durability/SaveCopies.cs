namespace Brask.Server.Tests.Durability;

/// <summary>A saved game's files as a kill would leave them at this moment.</summary>
internal static class SaveCopies
{
    /// <summary>What stands beside the main file's name: the main file, its log and index, and the two marks.</summary>
    public static readonly string[] Suffixes = ["", "-wal", "-shm", ".played", ".behind"];

    /// <summary>Copies each of the saved game's files that stands to the same file at the copy's name.</summary>
    public static string Copy(string path, string copy)
    {
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(path + suffix))
                File.Copy(path + suffix, copy + suffix);
        }
        return copy;
    }

    /// <summary>Copies the saved game into a folder of the step's name below the root, under its own name.</summary>
    public static string Copy(string path, DirectoryInfo root, string step) =>
        Copy(
            path,
            Path.Combine(
                Directory.CreateDirectory(Path.Combine(root.FullName, step.Replace(' ', '-'))).FullName,
                Path.GetFileName(path)
            )
        );
}
