/*
 * Ties a mesh to the material that covers it and to whether it casts a shadow.
 */
namespace Brask.Art.Kit;

public sealed record PropPart(Mesh Mesh, Material Material, bool CastsShadows);
