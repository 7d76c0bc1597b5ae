namespace Brask.Playtest;

public sealed record PlayOptions(bool Window, bool Socket, string? ShotsFolder, int Width, int Height)
{
    /// <summary>Each frame takes the real time since the last, at the game's frame rate, as on a player's machine.</summary>
    public bool Paced { get; init; }

    /// <summary>In a window, draws only the pictures that the journey asks for, as a run with a folder for them does.</summary>
    public bool DrawsOnlyShots { get; init; }

    /// <summary>For a journey that plays at random: the seed that repeats a run, and how many steps it takes.</summary>
    public int? Seed { get; init; }

    public int? Steps { get; init; }
}
