/*
 * Looks after the crew, one small decision at a time. Work claims an offered member, lets Tend
 * take at most one step for each member, and then lets Arm take at most one step for the weapons.
 * Training, healing and building draw on the same wares, which are read through the builder before
 * each expense. The returned flag says whether any request was sent.
 */
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;
using Weapon = Generated.Quarrin.Services.Character.WeaponsServerModel.Types.Weapon;

namespace Brask.Server.Tests.Playthrough;

/// <summary>The bot's care of its crew: revealing, training, healing and arming it.</summary>
internal sealed class Quartermaster(TestServer server, TestClient client, Builder builder)
{
    public ConstantsServerModel Constants { get; } = client.Model<ConstantsServerModel>();

    public CharsServerModel Crew => client.Model<CharsServerModel>();

    /// <summary>Returns whether it did anything.</summary>
    public bool Work()
    {
        var acted = Crew.RandomChar is not null;
        if (acted)
            client.Send(Kind.ClaimRandomChar, new ClaimRandomCharRequest());
        // The highest levels come first, so they get the free training slots and the wares before
        // the others. The |= does not short-circuit, so everyone is tended.
        foreach (var member in Crew.Chars.OrderByDescending(member => member.Level))
            acted |= Tend(member);
        // Arm stands on the left so that it runs even when something was done already.
        return Arm() || acted;
    }

    /// <summary>
    /// The order of the checks is the order of priority. An unrevealed member can only be revealed,
    /// and one in training can only finish it, so neither reaches the healing below.
    /// </summary>
    private bool Tend(Member member)
    {
        var id = member.CharId;
        var next = Constants.CharLevels.ElementAtOrDefault(member.Level + 1);
        // At the top level next is null and the comparison is false, which is why next can be
        // passed on as non-null when this is true.
        var isTrainable = member.Xp >= next?.Xp;
        if (!member.Revealed)
            return member.TokenXp >= Constants.Chars[id].UnlockXp
                && Do(Kind.MarkRevealed, new MarkRevealedRequest { CharId = id });
        if (member.Training is { } training)
            return training.Start.ToSystem() + (TimeSpan)training.Duration <= server.Now
                && Do(Kind.CompleteCharTraining, new CompleteCharTrainingRequest { CharId = id });
        if (isTrainable && MayTrain(member, next!))
            return Do(Kind.TrainChar, new TrainCharRequest { CharId = id });
        if (!isTrainable && next is not null && member.TokenXp >= 1)
            return Do(Kind.ApplyTokenXp, new ApplyTokenXpRequest { CharId = id });

        // Healing is priced by the missing share of health: at 0.75 it takes a quarter of the
        // level's full cost.
        return member is { HealthState: < 1, Healing: null }
            && builder.Stock.Covers(Constants.CharLevels[member.Level].HealingCost.Times(1 - member.HealthState))
            && Do(Kind.HealChar, new HealCharRequest { CharIds = { id } });
    }

    /// <summary>
    /// The training building must be above the member's present level: going from 3 to 4 needs it
    /// at 4.
    /// </summary>
    private bool MayTrain(Member member, ConstantsServerModel.Types.CharLevel next) =>
        member.Level < builder.LevelOf(HomeWire.BuildingType.Training)
        && Crew.Chars.Count(other => other.Training is not null) < Constants.NumConcurrentTrainings
        && builder.Stock.Covers(next.TrainingCost);

    /// <summary>
    /// Sends at most one request, trying in turn to equip a better weapon, scrap old spares and
    /// upgrade a carried weapon.
    /// </summary>
    private bool Arm()
    {
        var crew = Crew.Chars;
        var weapons = client.Model<WeaponsServerModel>().Weapons;
        // Strongest first, so the first spare that suits a member is also the best one for them.
        var spares = weapons
            .Where(weapon => crew.All(member => member.WeaponId != weapon.WeaponId))
            .OrderByDescending(DamageOf)
            .ToList();
        var armed = crew.Where(member => member.Revealed)
            .OrderByDescending(member => member.Level)
            .Select(member => (member, weapons.Single(weapon => weapon.WeaponId == member.WeaponId)))
            .ToList();
        foreach (var (member, carried) in armed)
        {
            // An avatar may carry a weapon of any class, the others only one of their own.
            var better = spares.Find(spare =>
                DamageOf(spare) > DamageOf(carried)
                && spare.RequiredLevel <= member.Level
                && (
                    member.Kind == GameWire.CharKind.Avatar || Constants.Weapons[spare.TemplateId].Class == member.Class
                )
            );
            if (better is not null)
                return Do(
                    Kind.EquipWeapon,
                    new EquipWeaponRequest { CharId = member.CharId, WeaponId = better.WeaponId }
                );
        }
        if (builder.LevelOf(HomeWire.BuildingType.Gunshop) == 0)
            return false;

        // With the best member at level 10, spares requiring 8 or less are scrapped and those
        // requiring 9 are kept.
        var outgrown = spares
            .Where(spare => spare.RequiredLevel < armed[0].member.Level - 1)
            .Select(spare => spare.WeaponId)
            .ToList();
        if (outgrown.Count > 0)
            return Do(Kind.ScrapWeapons, new ScrapWeaponsRequest { WeaponIds = { outgrown } });

        var scraps = client.Model<ScrapsServerModel>().Scraps.WeaponScraps;
        // Only the five highest members are considered. If none qualifies, the default tuple
        // leaves lagging null.
        var (_, lagging) = armed
            .Take(5)
            .FirstOrDefault(pair =>
                pair.Item2.RequiredLevel < pair.member.Level
                && Constants
                    .UpgradeWeaponLevels[(int)pair.Item2.Quality]
                    .ByLevel_[pair.Item2.RequiredLevel]
                    .WeaponScraps <= scraps
            );
        return lagging is not null && Do(Kind.UpgradeWeapon, new UpgradeWeaponRequest { WeaponId = lagging.WeaponId });
    }

    /// <summary>
    /// Ranks weapons by expected damage over time: base 10, 2 per item level, item level 5, rate 3
    /// and precision 0.5 give 20 * 3 * 0.5 = 30.
    /// </summary>
    private float DamageOf(Weapon weapon)
    {
        var template = Constants.Weapons[weapon.TemplateId];
        return (template.DamageBase + template.DamagePerItemLevel * weapon.ItemLevel)
            * template.RateOfFire
            * template.Precision;
    }

    /// <summary>
    /// Returns true so that a send can end a chain of conditions: it happens only if all before it
    /// hold, and the chain's value then says that something was done.
    /// </summary>
    private bool Do(Kind kind, Google.Protobuf.IMessage request)
    {
        client.Send(kind, request);
        return true;
    }
}
