namespace Brask.Engine;

/// <summary>A copy of the letters behind them, as a shadow or an outline. Its measures are shares of the font size.</summary>
/// <param name="Spread">How much thicker than the letters the copy is on every side.</param>
/// <param name="Softness">How far its edge is blurred, which makes a glow of it.</param>
public readonly record struct TextUnderlay(Color Color, Vector2 Offset, float Spread = 0, float Softness = 0);
