using Brask.Art.Patches;

namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>The group's name on the top rocker. A painter reads no markup, so the name shows as it was typed.</summary>
public sealed record CurvedTextRenderInstruction(string? Text) : IPatchTextureRenderInstruction
{
    public const float TextOpacity = 0.797f;

    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.High;

    public void DoRender(Painter target, Color foregroundColor, Color backgroundColor) =>
        BackPatches.WriteName(target, Text ?? "", foregroundColor.WithAlpha(TextOpacity));
}
