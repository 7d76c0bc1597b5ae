/*
 * Describes a shape by its slot and meshes, with optional settings for its preview.
 */
namespace Brask.Shared.Bikes.Data;

/// <summary>The shape of a bike item, shared by its colour variants.</summary>
public sealed class BikeItemTemplateDef
{
    public required int Id { get; init; }
    public required ProfileWire.BikePartSlot BikeSlot { get; init; }
    public BikeMeshDef[] BikeMeshDefs { get; init; } = [];
    public bool IsUsingCustomPreview { get; init; }
    public Vector3 CustomPreviewPosition { get; init; }
    public Quaternion CustomPreviewRotation { get; init; } = Quaternion.Identity;
    public float CustomPreviewFov { get; init; } = 30;

    /// <summary>
    /// The length is tested because All is true for an empty array, and a shape without meshes must
    /// not pass.
    /// </summary>
    public bool IsValid => BikeMeshDefs.Length > 0 && BikeMeshDefs.All(mesh => mesh.IsValid);
}
