/*
 * Presents a weapon's stats, costs and display texts by joining the constants, the template of its
 * kind and a weapon message with its own quality and levels. The other constructors find the
 * template by id and end in the primary one, which rejects null for all three. A preview by
 * template id goes through an otherwise unset reward, while GetLeveledUp reuses the constants and
 * template of an existing weapon.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Character;
using Weapon = Generated.Quarrin.Services.Character.WeaponsServerModel.Types.Weapon;
using WeaponTemplate = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.WeaponTemplate;

namespace Brask.Core.Services.Character;

/// <summary>One weapon, owned, rewarded or previewed.</summary>
public sealed class WeaponModel(ConstantsServerModel con, WeaponTemplate template, Weapon weapon)
{
    private readonly ConstantsServerModel _con = con ?? throw new ArgumentNullException(nameof(con));
    private readonly WeaponTemplate _template = template ?? throw new ArgumentNullException(nameof(template));
    private readonly Weapon _weapon = weapon ?? throw new ArgumentNullException(nameof(weapon));

    /// <summary>
    /// The null check sits in the argument list because TemplateId is read before the primary
    /// constructor's own checks can run. The weapon is passed again as the subject, so that the
    /// error for a missing template shows the whole message.
    /// </summary>
    public WeaponModel(ConstantsServerModel con, Weapon weapon)
        : this(
            con,
            TemplateOf(con, (weapon ?? throw new ArgumentNullException(nameof(weapon))).TemplateId, weapon),
            weapon
        ) { }

    /// <summary>A preview of a template, without level or quality.</summary>
    public WeaponModel(ConstantsServerModel con, string templateId)
        : this(con, new GameWire.Reward.Types.Weapon { TemplateId = templateId }) { }

    /// <summary>
    /// Copies the reward into a weapon message so that the same properties serve both. WeaponId and
    /// New keep their defaults.
    /// </summary>
    public WeaponModel(ConstantsServerModel con, GameWire.Reward.Types.Weapon rewardModel)
        : this(
            con,
            TemplateOf(con, rewardModel.TemplateId, rewardModel.TemplateId),
            new Weapon
            {
                TemplateId = rewardModel.TemplateId,
                Quality = rewardModel.Quality,
                ItemLevel = rewardModel.ItemLevel,
                RequiredLevel = rewardModel.ReqLevel,
            }
        ) { }

    public GameWire.ItemQuality Quality => _weapon.Quality;

    /// <summary>The weapon's level as the player sees it, which its bearer must have reached.</summary>
    public int RequiredCharLevel => _weapon.RequiredLevel;

    /// <summary>The finer, hidden level that damage grows with.</summary>
    public int ItemLevel => _weapon.ItemLevel;

    /// <summary>The highest <see cref="RequiredCharLevel"/>.</summary>
    public int MaxItemLevel => _con.WeaponLevelMax;
    public int MinItemLevel => _con.WeaponLevelMin;
    /// <summary>
    /// Item levels gained per upgrade in GetLeveledUp: with a factor of 10, two upgrades take item
    /// level 43 to 63 and the required level from 4 to 6.
    /// </summary>
    public int ItemLevelFactor => _con.ItemLevelFactor;
    public GameWire.CharClass Class => _template.Class;
    public string Name => _template.Name.Localize();
    public int AppearanceId => _template.AppearanceId;
    /// <summary>
    /// Grows linearly: a base of 10 and 2 per item level give 20 at item level 5.
    /// </summary>
    public float Damage => _template.DamageBase + _template.DamagePerItemLevel * ItemLevel;
    public float RateOfFire => _template.RateOfFire;
    public float Precision => _template.Precision;
    /// <summary>
    /// Damage 20, rate of fire 1.5 and precision 0.8 give 24.
    /// </summary>
    public float TotalDamage => Damage * RateOfFire * Precision;

    /// <summary>Empty unless the player owns the weapon.</summary>
    public string WeaponId => _weapon.WeaponId;
    public bool IsNew => _weapon.New;
    /// <summary>
    /// Looked up by the number of the quality and then by the visible level, not by ItemLevel, so
    /// the table needs an entry for that pair.
    /// </summary>
    public ScrapVector DisassembledScraps => _con.ScrapWeaponLevels[(int)Quality].ByLevel_[RequiredCharLevel];
    public ScrapVector UpgradeCost => _con.UpgradeWeaponLevels[(int)Quality].ByLevel_[RequiredCharLevel];

    public string DisplayTotalDamage => TotalDamage.ToString("N0");
    public string DisplayRawDamage => Damage.ToString("N0");
    public string DisplayRateOfFire => Utils.PercentNum(RateOfFire);
    public string DisplayPrecision => Utils.PercentNum(Precision);
    public string DisplayLevel => RequiredCharLevel.ToString("N0");
    public string DisplayLevelLocalized => Localizer.Get("shared.level", ("level", DisplayLevel));

    /// <summary>A preview of the weapon after some upgrades.</summary>
    public static WeaponModel GetLeveledUp(WeaponModel weapon, int levelUps) =>
        new(
            weapon._con,
            weapon._template,
            new Weapon
            {
                TemplateId = weapon._template.TemplateId,
                Quality = weapon.Quality,
                ItemLevel = weapon.ItemLevel + levelUps * weapon.ItemLevelFactor,
                RequiredLevel = weapon.RequiredCharLevel + levelUps,
            }
        );

    public override string ToString() => _weapon.ToString();

    /// <summary>
    /// Turns a null con and an unknown template id into argument exceptions; subject is used only
    /// in the message.
    /// </summary>
    private static WeaponTemplate TemplateOf(ConstantsServerModel con, string templateId, object subject) =>
        (con ?? throw new ArgumentNullException(nameof(con))).Weapons.GetValueOrDefault(templateId)
        ?? throw new ArgumentException($"no template for {subject}");
}
