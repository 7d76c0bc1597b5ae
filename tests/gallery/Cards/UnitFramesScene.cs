/*
 * Draws character cards in three rows: crew cards, roster and locked cards, and the frames for
 * portraits, reports and fights. Crew and Fighter build the sample models, and Heal and Train put
 * a timed activity on a crew member. The local function Card builds a frame, gives it its data and
 * puts off any further action, such as selecting or greying. Fill runs these actions after the
 * whole tree has joined the sheet.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Shared;
using Brask.Core.System;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Brask.Shared;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Gallery.Cards;

using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

/// <summary>Every character card, in each of its states.</summary>
internal sealed class UnitFramesScene : CardSheet
{
    /// <summary>
    /// Func cannot describe an out parameter, hence a delegate of its own. Layout methods with just
    /// that parameter are passed by name, while those that take more, such as Fighter with
    /// isOpponent, are wrapped in a lambda.
    /// </summary>
    private delegate UiNode FrameLayout(out UF_MainFrame frame);

    protected override void Fill(UiNode sheet)
    {
        // Collects one entry for each call of Card, in the order of the calls; an entry without an
        // action does nothing.
        List<Action> afterShowing = [];
        UiNode Card(string caption, FrameLayout layout, IChar character, Action<UF_MainFrame>? act = null)
        {
            var node = layout(out var frame);
            // Runs while the arguments of sheet.Add are still being worked out, so the frame has
            // its data before it joins the sheet.
            frame.SetData(character, null, Player);
            afterShowing.Add(() => act?.Invoke(frame));
            return Captioned(caption, node);
        }

        // The states come from the data where possible: 1e6 experience is far more than a level
        // needs, and a member with Revealed false counts as locked, with 70 tokens for "some
        // tokens" and 600 for "revealable". The card "Locked" has no member at all, only a model
        // from the tables. What the data cannot express, such as selected or grey, is passed as an
        // action on the frame.
        sheet.Add(
            Ui.Column(
                    Spacing.Large,
                    Centred(
                        Card("Crew", UnitFrameLayout.Crew, Crew(Recruits.Ghost)),
                        Card("hurt", UnitFrameLayout.Crew, Crew(Recruits.Spike, member => member.HealthState = 0.25f)),
                        Card("healing", UnitFrameLayout.Crew, Crew(Recruits.June, Heal)),
                        Card("can train", UnitFrameLayout.Crew, Crew(Recruits.Dozer, member => member.Xp = 1e6f)),
                        Card("training", UnitFrameLayout.Crew, Crew(Recruits.Tank, member => Train(member, 40))),
                        Card("trained", UnitFrameLayout.Crew, Crew(Recruits.Roxy, member => Train(member, 200))),
                        Card("tokens", UnitFrameLayout.Crew, Crew(Recruits.Preacher, member => member.TokenXp = 20)),
                        Card("selected", UnitFrameLayout.Crew, Crew(Recruits.Valkyrie), frame => frame.Select(true)),
                        Card(
                            "highlighted",
                            UnitFrameLayout.Crew,
                            Crew(Recruits.Mike, member => member.ParagonLevel = 3),
                            frame => frame.Highlight(true)
                        ),
                        Card("grey", UnitFrameLayout.Crew, Crew(Recruits.Catrina), frame => frame.Greyscale(1))
                    ),
                    Centred(
                        Card("Roster", UnitFrameLayout.Roster, Crew(Recruits.Catrina)),
                        Card("training", UnitFrameLayout.Roster, Crew(Recruits.Moose, member => Train(member, 70))),
                        Card(
                            "selected",
                            UnitFrameLayout.Roster,
                            Crew(Recruits.Katya, member => member.Xp = 1e6f),
                            frame => frame.Select(true)
                        ),
                        Card(
                            "Locked",
                            UnitFrameLayout.Locked,
                            new ConCharModel(
                                Tables.Chars[Recruits.Ace.Id],
                                Tables.CharLevels,
                                Tables.ParagonLevels,
                                default
                            ),
                            frame => frame.Greyscale(1)
                        ),
                        Card(
                            "some tokens",
                            UnitFrameLayout.Locked,
                            Crew(Recruits.Lucky, member => (member.Revealed, member.TokenXp) = (false, 70)),
                            frame => frame.Greyscale(1)
                        ),
                        Card(
                            "revealable",
                            UnitFrameLayout.Locked,
                            Crew(Recruits.Dolly, member => (member.Revealed, member.TokenXp) = (false, 600)),
                            frame => frame.Greyscale(1)
                        )
                    ),
                    Centred(
                        Ui.Column(
                            Spacing.Medium,
                            Card(
                                "Avatar",
                                UnitFrameLayout.Avatar,
                                Crew(Recruits.Dutch, member => member.Kind = GameWire.CharKind.Avatar)
                            ),
                            Card("Portrait", (out frame) => UnitFrameLayout.Portrait(out frame), Crew(Recruits.Cherry))
                        ),
                        Card("Report", UnitFrameLayout.Report, Crew(Recruits.Tico)),
                        Card(
                            "level up",
                            UnitFrameLayout.Report,
                            Crew(Recruits.Birdie, member => member.Xp = 1e6f),
                            frame => frame.OnXpReady()
                        ),
                        Card(
                            "Fighter",
                            (out frame) => UnitFrameLayout.Fighter(out frame, isOpponent: false),
                            Fighter(Recruits.Gunner)
                        ),
                        Card(
                            "opponent",
                            (out frame) => UnitFrameLayout.Fighter(out frame, isOpponent: true),
                            Fighter(Gangs.Hustlers.RankAndFile[0], 1.2f)
                        ),
                        Ui.Column(
                            Spacing.Medium,
                            Card("Nameplate", UnitFrameLayout.Nameplate, Fighter(Gangs.Lobos.Boss, 1.2f)),
                            Captioned("EmptySlot", UnitFrameLayout.EmptySlot())
                        ),
                        Card("Boss", UnitFrameLayout.Boss, Fighter(Gangs.Sirens.Boss)),
                        Card("grey", UnitFrameLayout.Boss, Fighter(Gangs.Barzinis.Boss), frame => frame.Greyscale(1))
                    )
                )
                .Align(Anchor.Center)
        );
        // Must stay after sheet.Add: the actions change frames that are by then part of the sheet.
        // Run inside Card, they would reach frames that have no parent yet.
        afterShowing.ForEach(act => act());
    }

    /// <summary>
    /// Healing began 40 seconds ago and takes 100, so the card starts at 40 percent and moves on
    /// while the scene runs.
    /// </summary>
    private static void Heal(Member member)
    {
        member.HealthState = 0.3f;
        member.Healing = new()
        {
            Start = App.ServerNow.AddSeconds(-40).ToWire(),
            Duration = TimeSpan.FromSeconds(100).ToWire(),
        };
    }

    /// <summary>
    /// The training lasts 100 seconds, so a percentage equals the seconds since its start. With 40
    /// it has 60 seconds left; with 200 it ended 100 seconds ago, which gives the "trained" card.
    /// </summary>
    private static void Train(Member member, int percentDone) =>
        member.Training = new()
        {
            Start = App.ServerNow.AddSeconds(-percentDone).ToWire(),
            Duration = TimeSpan.FromSeconds(100).ToWire(),
        };

    /// <summary>
    /// Derives the level from the id, so that cards differ but stay the same on each run: id 25
    /// gives 4 + 25 % 11 = 7, and the range is 4 to 14. The tables therefore need an entry for
    /// level 15, as the experience is set to 60 percent of the next entry's. The weapon is a
    /// standard one for the recruit's class, at the same level.
    /// </summary>
    private static CharModel Crew(Recruit recruit, Action<Member>? change = null)
    {
        var level = 4 + recruit.Id % 11;
        var member = new Member
        {
            CharId = recruit.Id,
            Kind = GameWire.CharKind.Char,
            Class = recruit.Class,
            Appearance = recruit.Appearance,
            Level = level,
            Xp = Tables.CharLevels[level + 1].Xp * 0.6f,
            HealthState = 1,
            Revealed = true,
        };
        // Comes after the defaults, so that a change can replace any of them, and before the model
        // is built from the member. The weapon keeps the derived level even if the change sets
        // another.
        change?.Invoke(member);
        return new(
            Tables.Chars[recruit.Id],
            Tables.CharLevels,
            Tables.ParagonLevels,
            member,
            Gun(Arsenal.Standard(recruit.Class), level),
            default
        );
    }

    /// <summary>
    /// Takes any Person, so gang members and bosses work as well as recruits. Level 9 and a health
    /// of 70 out of 100 are the same for all fighters; only the scale varies, as 1.2 for the
    /// opponent.
    /// </summary>
    private static BattleCharModel Fighter(Person person, float scale = 1) =>
        new(
            new()
            {
                CharId = person.Id,
                CharKind = GameWire.CharKind.Char,
                CharClass = person.Class,
                Appearance = person.Appearance,
                Level = 9,
                Scale = scale,
                StartHealth = 70,
                MaxHealth = 100,
            }
        );
}
