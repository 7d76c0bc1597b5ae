/*
 * Pairs a polygon's corners with the finish it is grouped by.
 */
namespace Brask.Art.Kit;

internal readonly record struct Face(Vertex[] Corners, Finish Finish);
