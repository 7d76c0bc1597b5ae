namespace Brask.Playtest;

public sealed record PlayOptions(bool Window, bool Socket, string? ShotsFolder, int Width, int Height);
