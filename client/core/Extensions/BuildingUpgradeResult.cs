namespace Brask.Core.Extensions;

/// <summary>What the end of an upgrade brings, however it was ended.</summary>
public readonly record struct BuildingUpgradeResult(GameWire.Reward? MaterialUnlocked, GameWire.Reward? BuildingConstructed);
