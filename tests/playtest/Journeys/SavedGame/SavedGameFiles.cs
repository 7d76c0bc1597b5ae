using Microsoft.Data.Sqlite;

namespace Brask.Playtest.Journeys;

/// <summary>Reads a profile's saved game from outside the game, as a backup or a player's tool would find it.</summary>
internal static class SavedGameFiles
{
    public const string Name = "game.sqlite";

    /// <summary>Every document's key and the time of the latest write, from a copy of the main file and, if asked, its log.</summary>
    public static (HashSet<string> Keys, long Written) Read(string profile, bool withLog)
    {
        var copy = Directory.CreateTempSubdirectory("brask-journey-");
        try
        {
            var main = Path.Combine(profile, Name);
            File.Copy(main, Path.Combine(copy.FullName, Name));
            if (withLog && File.Exists(main + "-wal"))
            {
                File.Copy(main + "-wal", Path.Combine(copy.FullName, Name + "-wal"));
            }
            using var connection = new SqliteConnection(
                $"Data Source={Path.Combine(copy.FullName, Name)};Pooling=False"
            );
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT kind, key, written FROM documents";
            using var reader = command.ExecuteReader();
            var (keys, written) = (new HashSet<string>(StringComparer.Ordinal), 0L);
            while (reader.Read())
            {
                keys.Add($"{reader.GetString(0)}/{reader.GetString(1)}");
                written = Math.Max(written, reader.GetInt64(2));
            }
            return (keys, written);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>Copies a profile as it is while its game runs, which is what a kill leaves behind.</summary>
    public static void CopyProfile(string profile, string copy)
    {
        foreach (var file in Directory.EnumerateFiles(profile, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(profile, file);
            var target = Path.Combine(copy, relative);
            if (relative.StartsWith("..", StringComparison.Ordinal) || file.StartsWith(copy, StringComparison.Ordinal))
            {
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (relative == "lock")
            {
                // The running game holds it shut; it is empty.
                File.WriteAllBytes(target, []);
            }
            else
            {
                File.Copy(file, target);
            }
        }
    }

    /// <summary>Gives the real game the content that this program has packed, so that it starts without packing.</summary>
    public static void ProvideContent(string profile) =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content.zip"), Path.Combine(profile, "content.zip"), true);
}
