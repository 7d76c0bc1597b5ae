/*
 * Looks up the definitions behind weapons, poses, factions, traits, leagues, happenings and
 * holidays, and asserts that what they hand out is there and distinct where it must be. The test
 * class is created anew for each test, so each has its own log and stage: the constructor mounts
 * the content, the test makes its look-ups, and Dispose fails it if anything was logged as a
 * problem. A test can therefore fail although its own assertions all hold.
 */
using Brask.Core.Utilities;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.GameData.Story;
using Brask.GameData.Texts;
using Brask.GameData.Weapons;
using Brask.Shared.Character;
using Brask.Shared.Holidays.Spots;
using Generated.Quarrin.Game;

namespace Brask.Content.Tests.References;

/// <summary>What the game data lists has a definition whose recipes run. A look-up that falls back logs an error.</summary>
public sealed class DefinitionCheckTests : IDisposable
{
    /// <summary>
    /// Must exist before the constructor mounts the content, so that problems during mounting are
    /// recorded too.
    /// </summary>
    private readonly RecordedLog _log = new();
    private readonly Stage _stage = new();

    public DefinitionCheckTests() => GameContent.Mount(_stage);

    public void Dispose()
    {
        // The log is judged last, after the stage is gone, so a problem logged while the nodes are
        // torn down still fails the test.
        _stage.Dispose();
        _log.Dispose();
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void Every_weapon_and_pose_has_its_controllers()
    {
        foreach (var kind in Arsenal.All)
        {
            var weapon = AssetBundleUtils.GetWeaponDefById(kind.AppearanceId);
            Assert.Equal(kind.Class, weapon.Clazz);
            Assert.NotNull(weapon.Icon);
            foreach (var mode in (ViewMode[])[ViewMode.Battle, ViewMode.CharPage, ViewMode.AvatarPage])
            {
                // One controller shared by both genders would mean that one of them has none of
                // its own.
                Assert.NotSame(weapon.GetController(mode, Gender.Male), weapon.GetController(mode, Gender.Female));
            }
        }
        foreach (var pose in Enum.GetValues<DialogPose>())
        {
            // A non-null controller would prove little; comparing its name with the pose's shows
            // that it was made for this pose and not borrowed from another.
            Assert.All(
                Enum.GetValues<DialogLine.Types.Side>(),
                side =>
                    Assert.Equal(
                        $"{pose}",
                        AssetBundleUtils.GetDialogPoseById((int)pose).GetAnimatorController(side).Name
                    )
            );
        }
    }

    [Fact]
    public void Every_faction_trait_and_league_has_a_picture_that_shows_something()
    {
        Sprite[] pictures =
        [
            .. Factions.All.Select(faction => AssetBundleUtils.GetFactionLogoById(faction.Id)),
            .. Traits.All.Select(trait => AssetBundleUtils.GetTraitDef(trait.Flag).Icon),
            .. LeagueRules.Leagues.Select(league => AssetBundleUtils.GetLeagueIconByIndex(league.Index)),
        ];

        // A blank picture is not null either, so the middle of each has to be fully opaque.
        Assert.All(pictures, picture => Assert.Equal(1, picture.AlphaAt(new(0.5f))));
    }

    [Fact]
    public void Every_happening_and_holiday_has_its_pictures_and_texts()
    {
        foreach (var type in HappeningRules.All.Select(happening => happening.Type))
        {
            var happening = AssetBundleUtils.GetHappeningDef(type);
            Assert.All(
                [happening.PopupBackground, happening.BackgroundSprite, happening.BackgroundCharSprite],
                Assert.NotNull
            );
            Assert.All(
                ["title", "description", "shortdescription"],
                text => Assert.Contains($"happening.{type.ToString().ToLowerInvariant()}.{text}", EnglishTexts.All)
            );
        }
        foreach (var holiday in Enum.GetValues<HolidayWire.HolidayType>().Select(AssetBundleUtils.GetHolidayVisualsDef))
        {
            Assert.All(
                [
                    holiday.CounterImage,
                    holiday.CampaignBackgroundBlur,
                    holiday.NarratorImage,
                    .. holiday.LoadingScreenLogos,
                ],
                Assert.NotNull
            );
            // The templates are factories: calling them runs the recipes, and putting the nodes on
            // the stage lets the step below run them for a tenth of a second.
            Assert.All(
                Enum.GetValues<VisualType>().SelectMany(holiday.GetSpotVisualsTemplates),
                build => _stage.Add(build().Node)
            );
            Assert.Contains($"holiday.{holiday.Type.ToString().ToLowerInvariant()}.title", EnglishTexts.All);
            _stage.Step(0.1f);
        }
    }
}
