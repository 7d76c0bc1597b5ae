namespace Brask.Engine;

/// <summary>The stage's passes. Each adds itself when it is enabled and removes itself when it is disabled.</summary>
internal sealed class FramePasses
{
    private readonly List<IFramePass> _passes = [];

    public void Add(IFramePass pass) => _passes.Add(pass);

    public void Remove(IFramePass pass) => _passes.Remove(pass);

    /// <summary>Appends a scene's passes in drawing order.</summary>
    public void Collect(Scene scene, List<IFramePass> ordered)
    {
        var first = ordered.Count;
        foreach (var pass in _passes)
        {
            if (pass.Node.Scene == scene)
            {
                var index = ordered.Count;
                while (index > first && ordered[index - 1].Order > pass.Order)
                {
                    index--;
                }
                ordered.Insert(index, pass);
            }
        }
    }
}
