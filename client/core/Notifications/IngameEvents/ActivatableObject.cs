/*
 * Pairs a node with the active state wanted for it.
 */
namespace Brask.Core.Notifications.IngameEvents;

public readonly record struct ActivatableObject(Node SceneObject, bool IsActive);
