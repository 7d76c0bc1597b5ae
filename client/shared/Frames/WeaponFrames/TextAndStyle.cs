/*
 * Pairs a label with the style that tells WF_TextModule which weapon value to write into it.
 */
namespace Brask.Shared.Frames.WeaponFrames;

public readonly record struct TextAndStyle(Label TextField, WF_TextStyle TextStyle);
