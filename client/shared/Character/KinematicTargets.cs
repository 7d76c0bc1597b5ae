namespace Brask.Shared.Character;

// TODO: the six targets.
public readonly struct KinematicTargets;
