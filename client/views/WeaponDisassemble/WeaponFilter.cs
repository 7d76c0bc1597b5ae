/*
 * Fixes the numeric values of the weapon filter choices, with All as zero and therefore the enum's
 * default.
 */
namespace Brask.Views.WeaponDisassemble;

public enum WeaponFilter
{
    All = 0,
    Pistol = 1,
    Pumpgun = 2,
    Assault = 3,
}
