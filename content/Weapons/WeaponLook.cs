/*
 * Holds what each weapon looks and sounds like, and assembles its model. The table ById has one
 * look per weapon id, and Of finds it. The look makes its Gun once and keeps it, for the icon in
 * WeaponContent as well as for Build. Build puts the gun's node together with muzzle flash,
 * bullets and cartridge cases, and ties them and the sound to cues in a WeaponFX.
 */
using Brask.Art.Characters.Clips;
using Brask.Art.Particles;
using Brask.Art.Weapons;
using Brask.GameData.Weapons;
using Brask.Shared.Audio;
using Brask.Shared.Weapons;

namespace Brask.Content.Weapons;

/// <summary>The model and the report of a kind of weapon.</summary>
/// <param name="Flash">The size of its muzzle flash.</param>
internal sealed record WeaponLook(Func<Gun> Model, GunAction Action, Track Report, float Flash)
{
    private const int Pellets = 6;

    private static readonly Color BrassCase = Color.Hex(0xE8B84A);
    private static readonly Color ShotgunCase = Color.Hex(0xD8352F);

    /// <summary>
    /// Keyed by WeaponKind.Id. WeaponContent looks up each weapon of the arsenal while it declares,
    /// so a new weapon needs a row here or the lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, WeaponLook> ById = new()
    {
        ["gloveboxnine"] = new(Pistols.GloveboxNine, GunAction.Single, Track.Pistol1Single, 0.7f),
        ["snubnose"] = new(Pistols.Snubnose, GunAction.Single, Track.Pistol2Single, 0.8f) { EjectsCases = false },
        ["nightshift"] = new(Pistols.NightShift, GunAction.Single, Track.Pistol4Single, 0.35f),
        ["hornet"] = new(Pistols.Hornet, GunAction.Burst, Track.Smg1Burst, 0.7f),
        ["lastword"] = new(Pistols.LastWord, GunAction.Single, Track.Pistol3Single, 1) { EjectsCases = false },
        ["goldtooth"] = new(Pistols.GoldTooth, GunAction.Single, Track.Pistol3Single, 1.1f),
        ["porchgun"] = new(Shotguns.PorchGun, GunAction.Pump, Track.Shotgun1Single, 1.2f),
        ["shortchange"] = new(Shotguns.ShortChange, GunAction.Single, Track.Shotgun2Single, 1.5f)
        {
            EjectsCases = false,
        },
        ["doorbell"] = new(Shotguns.Doorbell, GunAction.Pump, Track.Shotgun1Single, 1.2f),
        ["stagecoach"] = new(Shotguns.Stagecoach, GunAction.Single, Track.Shotgun2Single, 1.2f),
        ["duststorm"] = new(Shotguns.DustStorm, GunAction.Single, Track.Shotgun1Single, 1.4f),
        ["closingtime"] = new(Shotguns.ClosingTime, GunAction.Pump, Track.Shotgun2Single, 1.5f),
        ["mule"] = new(Rifles.Mule, GunAction.Burst, Track.Rifle2Burst, 0.9f),
        ["surplus"] = new(Rifles.ArmySurplus, GunAction.Burst, Track.Rifle1Burst, 0.9f),
        ["typewriter"] = new(Rifles.Typewriter, GunAction.Burst, Track.Smg2Burst, 0.9f),
        ["sidewinder"] = new(Rifles.Sidewinder, GunAction.Burst, Track.Rifle3Burst, 0.8f),
        ["longhaul"] = new(Rifles.LongHaul, GunAction.Burst, Track.Rifle4Burst, 1.1f),
        ["rainmaker"] = new(Rifles.Rainmaker, GunAction.Burst, Track.Rifle2Burst, 1.3f),
    };

    /// <summary>
    /// Model runs on the first read and its result is kept. Looks live in a static table, so the
    /// gun then lasts as long as the program.
    /// </summary>
    public Gun Gun => field ??= Model();

    /// <summary>
    /// True unless a row says otherwise, as snubnose, lastword and shortchange do.
    /// </summary>
    private bool EjectsCases { get; init; } = true;

    public static WeaponLook Of(WeaponKind kind) => ById[kind.Id];

    public WeaponFX Build(WeaponKind kind)
    {
        // Decided by class and not by action, because shotguns come with both Pump and Single.
        var isShotgun = kind.Class == GameWire.CharClass.Pumpgun;
        var weapon = Gun.Build(kind.Title);
        var flash = weapon.Add(new Node("Muzzle").Placed(Gun.Muzzle)).Attach(ParticlePresets.MuzzleFlash(Flash));
        // A shotgun fires six pellets spread over 5 degrees, another weapon one bullet within 1
        // degree. They start at the same point as the flash.
        var bullets = weapon
            .Add(new Node("Bullets").Placed(Gun.Muzzle))
            .Attach(
                isShotgun ? GunEffects.Bullets(Pellets, spreadDegrees: 5) : GunEffects.Bullets(1, spreadDegrees: 1)
            );
        // A burst throws out three cases and any other action one: hornet, with Burst, drops
        // three.
        var cases = weapon
            .Add(new Node("Breech").Placed(Gun.Breech))
            .Attach(GunEffects.Cases(Action == GunAction.Burst ? 3 : 1, isShotgun ? ShotgunCase : BrassCase));
        // Flash, bullets and report share the Shot cue, so they come together; cases wait for the
        // Shell cue. Where EjectsCases is false, that cue stays in the list with no effects, so
        // nothing is thrown out although the emitter exists.
        return weapon.Attach(
            new WeaponFX
            {
                targetedEffectContainers = [bullets.Node],
                Sounds = [new(Cues.Shot, Report) { PitchDiffPercentage = 0.06f, VolumeDiffPercentage = 0.1f }],
                Effects = [new(Cues.Shot, flash, bullets), new(Cues.Shell, EjectsCases ? [cases] : [])],
            }
        );
    }
}
