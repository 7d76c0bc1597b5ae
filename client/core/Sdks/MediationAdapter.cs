/*
 * Describes one adapter in the list that IAdSdk.Initialize hands over.
 */
namespace Brask.Core.Sdks;

public sealed record MediationAdapter(string Name, string State, string Description, int LatencyMilliseconds);
