namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>One piece of a patch texture. Instructions are compared by value.</summary>
public interface IPatchTextureRenderInstruction
{
    PatchTextureManager.Strata Strata { get; }

    void DoRender(Painter target, Color foregroundColor, Color backgroundColor);
}
