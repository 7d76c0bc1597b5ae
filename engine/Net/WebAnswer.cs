namespace Brask.Engine;

/// <summary>What a played web server answers.</summary>
public sealed record WebAnswer(byte[] Content, int Status = 200);
