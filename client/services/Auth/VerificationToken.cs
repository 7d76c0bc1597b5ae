namespace Brask.Core.Services.Auth;

/// <summary>Game Center's proof of a player's identity.</summary>
public sealed record VerificationToken(string PublicKeyUrl, string SignatureBase64, string SaltBase64, long Timestamp);
