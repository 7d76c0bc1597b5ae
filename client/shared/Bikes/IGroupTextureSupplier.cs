namespace Brask.Shared.Bikes;

/// <summary>Where a bike's group-logo decal gets its picture.</summary>
public interface IGroupTextureSupplier
{
    Texture? GetGroupPatch();
}
