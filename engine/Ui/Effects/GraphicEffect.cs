namespace Brask.Engine;

/// <summary>A way of recolouring one graphic. The graphic's own colour multiplies the result.</summary>
public abstract class GraphicEffect;
