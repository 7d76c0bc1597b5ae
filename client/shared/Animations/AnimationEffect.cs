namespace Brask.Shared.Animations;

// TODO: the whole record.
public sealed class AnimationEffect;
