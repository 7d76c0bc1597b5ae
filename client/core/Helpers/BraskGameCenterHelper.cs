namespace Brask.Core.Helpers;

/// <summary>Receives Game Center's native callbacks, of which this platform has none.</summary>
public sealed class BraskGameCenterHelper : Component;
