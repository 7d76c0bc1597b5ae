namespace Brask.Core.Services.Bundle;

/// <summary>What the update dialog tells the player about the bundles that are missing.</summary>
/// <param name="TotalSize">In bytes.</param>
public readonly record struct BundleUpdateInfo(int TotalBundles, int TotalSize, bool NeedsRestart, bool Mandatory)
{
    public override string ToString() =>
        $"{TotalBundles} bundles, {TotalSize:N0} bytes, {(Mandatory ? "mandatory" : "")}";
}
