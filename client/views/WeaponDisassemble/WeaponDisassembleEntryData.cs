using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Shared;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponDisassemble;

public sealed class WeaponDisassembleEntryData(WeaponModel weapon, Action callback) : IData
{
    public WeaponModel Weapon => weapon;
    public bool Selected { get; set; }

    /// <summary>Picks the weapon, or puts it back.</summary>
    public Action Callback => callback;

    public int Scraps => weapon.DisassembledScraps.WeaponScraps;

    /// <summary>"+ 12" and the scrap sign: what a weapon, or all that are picked, will bring.</summary>
    public static string PriceTag(int scraps) =>
        $"+ {scraps:N0}"
            .Color(Colors.StandardYellow)
            .AppendColoredSprite(TextSpriteIndex.WeaponScraps3D, Colors.StandardWhite);
}
