namespace Brask.Engine;

/// <summary>Keeps pointers from reaching what lies behind its rect, without drawing anything.</summary>
public sealed class PointerBlocker : UiComponent, IPointerHandler;
