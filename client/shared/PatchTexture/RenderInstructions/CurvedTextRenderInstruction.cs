using Brask.Art.Patches;
using Brask.Shared.CustomUi;

namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>The group's name on the top rocker. A painter reads no markup, so the name shows as it was typed.</summary>
public sealed record CurvedTextRenderInstruction(string? Text) : IPatchTextureRenderInstruction
{
    public const float TextOpacity = 0.797f;

    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.High;

    public Action<Painter> Painting(Color foregroundColor, Color backgroundColor)
    {
        var (lettering, course) = (BackPatches.NameLettering, BackPatches.NameCourse);
        var name = new CurvedText(lettering.Font, lettering.Size, lettering.Spacing)
        {
            text = (Text ?? "").ToUpperInvariant(),
            color = foregroundColor.WithAlpha(TextOpacity),
            curveRadius = new(course.Radius),
            curvePortion = CurvedText.PortionOf(course.Sweep),
        };
        return target => name.Draw(target, course.Center);
    }
}
