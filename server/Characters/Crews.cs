/*
 * Keeps one crew model per account, and adds members, reveals them, groups them into teams and
 * turns them into fighters. A recruit enters unrevealed through AddTokenXp with their first
 * tokens, and joins for good when Reveal takes the unlock price out of those tokens. The avatar
 * enters through AddAvatar and is revealed at once. Both ways run through Add and end in Welcome,
 * which sets the flag that Revealed and RequireRevealed go by. Healings and Trainings fetch
 * members here and change them in place.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Brask.Server.Achievements;
using Generated.Quarrin.Services.Character;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Characters;

/// <summary>Who is in each player's crew, and how they get there.</summary>
internal sealed class Crews(Realm realm) : Module(realm)
{
    private readonly Table<CharsServerModel> _crews = realm.Store.AccountTable<CharsServerModel>("character.crews");

    /// <summary>
    /// Hands out the stored model itself: callers change it directly, and nothing is written back
    /// afterwards.
    /// </summary>
    public CharsServerModel this[string accountId] => _crews.Get(accountId);

    public IEnumerable<Member> Revealed(string accountId) => this[accountId].Chars.Where(member => member.Revealed);

    public Member? Find(string accountId, int charId) =>
        this[accountId].Chars.FirstOrDefault(member => member.CharId == charId);

    /// <summary>Null until the player has created it.</summary>
    public Member? FindAvatar(string accountId) => Find(accountId, Cast.Avatar.Id);

    /// <summary>A copy, or null until the player has created their avatar.</summary>
    public GameWire.CharAppearance? AvatarAppearance(string accountId) => FindAvatar(accountId)?.Appearance.Clone();

    public Member RequireAvatar(string accountId) =>
        FindAvatar(accountId) ?? throw Refusal.Precondition("no avatar yet");

    public Member RequireRevealed(string accountId, int charId)
    {
        // An id outside the cast is refused as invalid, while a known character who is absent or
        // still unrevealed fails the precondition instead.
        Require.Valid(Cast.Find(charId) is not null, "no such character");
        return Find(accountId, charId) is { Revealed: true } member
            ? member
            : throw Refusal.Precondition("not in the crew");
    }

    public List<Member> RequireRevealed(string accountId, IEnumerable<int> charIds)
    {
        // Every id is checked before duplicates are counted, so 3 and 3 pass here if 3 is
        // revealed, and fail on the next line with one distinct id against two members. The order
        // of the ids is kept. No ids give an empty list, so a caller who needs somebody has to
        // check the count, as Healings does.
        List<Member> members = [.. charIds.Select(charId => RequireRevealed(accountId, charId))];
        Require.Valid(members.DistinctBy(member => member.CharId).Count() == members.Count, "somebody is named twice");
        return members;
    }

    /// <summary>0 before there is an avatar.</summary>
    public int HighestLevel(string accountId) =>
        Revealed(accountId).Select(member => member.Level).DefaultIfEmpty().Max();

    /// <summary>The mean level of the best full line-up, paragon levels included. Empty places count as level 0.</summary>
    public float Strength(string accountId) =>
        (float)
            Revealed(accountId)
                .Select(member => member.Level + member.ParagonLevel)
                .OrderDescending()
                .Take(Squad.MaxSize)
                .Sum() / Squad.MaxSize;

    public Fighter ToFighter(string accountId, Member member)
    {
        var weapon = Get<Armouries>().Owned(accountId, member.WeaponId);
        return new Fighter(Cast.Find(member.CharId)!, member.Level, Arsenal.Get(weapon.TemplateId), weapon.ItemLevel)
        {
            ParagonLevel = member.ParagonLevel,
            TraitFlags = member.TraitFlags,
            Appearance = member.Appearance,
            HealthState = member.HealthState,
        };
    }

    public void AddAvatar(string accountId, GameWire.CharAppearance appearance)
    {
        var avatar = Add(accountId, Cast.Avatar, CharacterLevels.Lowest);
        // Add has just set the weapon's look, so it must be carried over before the next line
        // replaces that whole appearance.
        appearance.Weapon = avatar.Appearance.Weapon;
        avatar.Appearance = appearance;
        avatar.Kind = GameWire.CharKind.Avatar;
        Welcome(accountId, avatar);
    }

    /// <summary>Wins a recruit, ready to be revealed. Winning them again is worth their price in token experience.</summary>
    public void Enlist(string accountId, Recruit recruit) => AddTokenXp(accountId, recruit, recruit.UnlockXp);

    /// <summary>The first tokens of a stranger put them in the crew, unrevealed.</summary>
    public void AddTokenXp(string accountId, Person person, float xp)
    {
        // Anybody who is not a recruit is taken for the avatar, who must exist already and is not
        // created by tokens.
        var member = person is Recruit recruit
            ? Find(accountId, recruit.Id) ?? Add(accountId, recruit, recruit.StartingLevel)
            : RequireAvatar(accountId);
        member.TokenXp += xp;
    }

    public void Reveal(string accountId, int charId)
    {
        var recruit = Recruits.Find(charId) ?? throw Refusal.Invalid("no such recruit");
        var member = Find(accountId, charId);
        // The pattern refuses null as well, so somebody without a single token is turned away
        // here. With a price of 100 and 130 tokens, 30 stay with the member.
        Require.That(member is { Revealed: false }, "not waiting to be revealed");
        Require.That(member.TokenXp >= recruit.UnlockXp, "not enough token experience");
        member.TokenXp -= recruit.UnlockXp;
        Welcome(accountId, member);
    }

    public void SetTeam(string accountId, int teamId, IEnumerable<int> charIds)
    {
        Require.Valid(teamId is >= 1 and <= CharacterConstants.Teams, "no such team");
        var members = RequireRevealed(accountId, charIds);
        // Replaces whatever the team held before. An empty selection passes the checks and leaves
        // an empty team.
        this[accountId].Teams[teamId] = new()
        {
            TeamId = teamId,
            CharIds = { members.Select(member => member.CharId) },
        };
    }

    private Member Add(string accountId, Person person, int level)
    {
        // Revealed is not set and so starts as false: the member stays hidden until Welcome is
        // called.
        var member = new Member
        {
            CharId = person.Id,
            Class = person.Class,
            Level = level,
            HealthState = 1,
            Appearance = person.Appearance,
            TraitFlags = (uint)person.Traits,
            WeaponId = Get<Armouries>().Issue(accountId, person.Class, level),
        };
        this[accountId].Chars.Add(member);
        return member;
    }

    private void Welcome(string accountId, Member member)
    {
        // The flag goes first so that the count takes in the newcomer: with three revealed before,
        // Reach is given 4, the new total and not a step of one.
        member.Revealed = true;
        Get<AchievementCounters>().Reach(accountId, Counter.CrewSize, Revealed(accountId).Count());
    }
}
