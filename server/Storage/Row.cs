namespace Brask.Server.Storage;

/// <summary>A document as the database holds it. Writing a row without a body deletes it.</summary>
internal readonly record struct Row(string Kind, string Key, byte[]? Body);
