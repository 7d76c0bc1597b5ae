namespace Brask.Desktop;

/// <param name="Server">Null for the game's own server.</param>
internal sealed record LaunchOptions(string DataFolder, Uri? Server = null, Uri? Content = null, Uri? Link = null);
