namespace Brask.Art.Kit;

/// <summary>What faces must share to be drawn by one renderer.</summary>
internal readonly record struct Finish(Material Material, bool CastsShadows);
