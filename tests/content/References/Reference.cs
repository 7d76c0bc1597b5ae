namespace Brask.Content.Tests.References;

/// <summary>An id or text key that the game data names, and the path of the field that names it.</summary>
internal sealed record Reference(Referent Kind, object Id, string Path);
