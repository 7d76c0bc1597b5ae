namespace Brask.Engine;

/// <summary>
/// A component that takes pointer events. Its node is hit anywhere in its rect, with or without a graphic. An event goes
/// to the nearest node, from the one hit upwards, that has an enabled handler of its kind, and to every such handler there.
/// </summary>
public interface IPointerHandler;
