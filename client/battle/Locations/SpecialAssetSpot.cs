namespace Brask.Shared.Battle;

/// <summary>A place in a location that holds at most one prop.</summary>
public sealed class SpecialAssetSpot : Component
{
    private const int NoAsset = -1;

    private int _activeAssetId = NoAsset;
    private Node? _activeObject;

    public required string DisplayName { get; init; }
    public required int SpotId { get; init; }
    public required IReadOnlyList<SpecialAsset> SpecialAssets { get; init; }

    public void PlaceAsset(int assetId)
    {
        if (assetId == _activeAssetId)
        {
            return;
        }
        _activeObject?.Destroy();
        // A prop that this spot does not know, such as one of a newer build's, leaves it empty.
        var asset = SpecialAssets.FirstOrDefault(asset => asset.AssetId == assetId);
        _activeObject = assetId < 1 || asset.Template is null ? null : Place(asset);
        _activeAssetId = assetId;
    }

    public void RemoveItem() => PlaceAsset(NoAsset);

    private Node Place(SpecialAsset asset)
    {
        var prop = Node.Add(asset.Template());
        prop.Position = Node.Position + asset.PositionOffset;
        prop.Rotation = Rotations.Euler(asset.RotationOffset) * Node.Rotation;
        if (asset.Scale != Vector3.Zero)
        {
            prop.LocalScale = asset.Scale;
        }
        return prop;
    }
}
