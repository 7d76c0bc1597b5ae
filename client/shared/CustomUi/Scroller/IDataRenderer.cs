namespace Brask.Shared.CustomUi.Scroller;

public interface IDataRenderer<in T>
{
    /// <summary>A cell past the end of the data is given nothing, and hides itself.</summary>
    void Render(T? data);
}
