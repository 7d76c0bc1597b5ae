/*
 * Turns a character into the text for one UF_TextStyle. Get picks the arm of the style, and only
 * then are the properties behind it read, so a missing profile or group matters only to styles
 * that use it. An avatar takes its name from the player's profile, any other character from the
 * constants under its CharId.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>What a card can say about a character. Each style asks the character only for what it shows.</summary>
internal readonly struct CharTexts(
    IChar ch,
    CharacterWire.ConstantsServerModel constants,
    GroupWire.GroupProfile? group,
    ProfileWire.Profile? profile
)
{
    private bool IsAvatar => ch.Kind == GameWire.CharKind.Avatar;

    /// <summary>
    /// A paragon shows its paragon level in place of the ordinary one.
    /// </summary>
    private string Level => Whole(ch.IsParagon ? ch.ParagonLevel : ch.Level);

    // A player's name arrives escaped.
    private (string First, string Last) Names =>
        IsAvatar
            ? profile!.Name.DivideName()
            : (constants.Chars[ch.CharId].FirstName.Localize(), constants.Chars[ch.CharId].LastName.Localize());

    /// <summary>
    /// Null without a profile, without a group, or when the group lookup finds no player; both rank
    /// styles then give an empty text.
    /// </summary>
    private string? Rank => profile is null ? null : group?.PlayerOrDefault(profile)?.Rank.Localize();

    /// <summary>
    /// The name styles need a profile if the character is an avatar. Progress goes to PercentNum as
    /// a ratio: 30 of 120 XP is 0.25. Token XP below 1 gives an empty text, and a style without an
    /// arm throws.
    /// </summary>
    public string Get(UF_TextStyle style) =>
        style switch
        {
            UF_TextStyle.FirstNameOnly or UF_TextStyle.FirstNameOverflow => Names.First,
            UF_TextStyle.FirstNameThenLastName => IsAvatar ? profile!.Name : $"{Names.First} {Names.Last}",
            UF_TextStyle.LastNameOnly => Names.Last,
            UF_TextStyle.LevelOnly => Level,
            UF_TextStyle.ClassThenLevel => Level.PrependClass(ch.Clazz),
            UF_TextStyle.LevelThenClass => Level.AppendClass(ch.Clazz),
            UF_TextStyle.GroupRank => Rank ?? "",
            UF_TextStyle.GroupRankWithLevel => Rank is { } rank ? $"{rank} - {profile!.CrewStrength:N0}" : "",
            UF_TextStyle.CurrentHealth => Whole(ch.Health),
            UF_TextStyle.MaxHealth => Whole(ch.MaxHealth),
            UF_TextStyle.HealthValues => OutOf(ch.Health, ch.MaxHealth),
            UF_TextStyle.HealingProgress => Utils.PercentNum(ch.HealthState),
            UF_TextStyle.CurrentXp => Whole(ch.Xp),
            UF_TextStyle.MaxXp => Whole(ch.MaxXp),
            UF_TextStyle.XpValues => OutOf(ch.Xp, ch.MaxXp),
            UF_TextStyle.TrainingProgress => Utils.PercentNum(ch.Xp / ch.MaxXp),
            UF_TextStyle.CurrentDamage or UF_TextStyle.MaxDamage => Whole(ch.Damage),
            UF_TextStyle.DamageValues => OutOf(ch.Damage, ch.Damage),
            UF_TextStyle.TokenXpValues => ch.TokenXp >= 1
                ? $"{Whole(ch.TokenXp).Color(Colors.StandardYellow)} / {Whole(ch.UnlockTokenXp).Color(Colors.StandardWhite)}"
                : "",
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
        };

    private static string Whole(float value) => value.ToString("N0");

    /// <summary>
    /// In an English culture, 1250 and 2000 become "1,250 / 2,000".
    /// </summary>
    private static string OutOf(float value, float most) => $"{value:N0} / {most:N0}";
}
