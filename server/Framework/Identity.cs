namespace Brask.Server.Framework;

/// <summary>Who a connection is logged in as.</summary>
internal sealed record Identity(string AccountId, string DeviceId);
