/*
 * Pairs a sprite with the size its flying icon is drawn at.
 */
namespace Brask.Shared.ItemStreams;

public sealed record StreamIcon(Sprite Sprite, Vector2 Size);
