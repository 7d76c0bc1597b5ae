namespace Brask.Shared.CustomUi.Scroller;

/// <summary>What a cell of a grid shows.</summary>
public interface IData;
