/*
 * Names the rules by which UF_ColorModule picks a graphic's colour.
 */
namespace Brask.Shared.Frames.UnitFrames;

public enum ColorStyle
{
    None,
    ParagonPrimary,
    ParagonSecondary,
    NameColor,
}
