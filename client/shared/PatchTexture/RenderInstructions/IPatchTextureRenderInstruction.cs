namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>One piece of a patch texture. Instructions are compared by value.</summary>
public interface IPatchTextureRenderInstruction
{
    PatchTextureManager.Strata Strata { get; }

    /// <summary>
    /// Looks up what the piece draws now, on the main thread, and gives the drawing, which touches nothing else and
    /// so may run on any thread.
    /// </summary>
    Action<Painter> Painting(Color foregroundColor, Color backgroundColor);
}
