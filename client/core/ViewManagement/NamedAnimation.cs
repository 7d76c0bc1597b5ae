/*
 * Ties a clip to the name that SimpleAnimation.Play looks up; AutoPlay starts it on enabling.
 */
namespace Brask.Core.ViewManagement;

public sealed record NamedAnimation(string Name, Clip Clip, bool AutoPlay = false);
