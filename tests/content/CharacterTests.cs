/*
 * Mounts the game content on a stage, adds an app with a character studio, and checks the
 * characters, portraits and item previews made there. xUnit builds a new instance for each test,
 * so the constructor and Dispose give every test its own stage. The tests mostly work through
 * static calls such as CharacterManager.Create, while the CharacterManager and
 * AppearancePreviewManager components themselves are found below _studio. Frames pass when a test
 * steps the stage, so an assertion placed before a step shows what came at once and one placed
 * after it shows what had to wait for a turn.
 */
using Brask.Core.Services.Bundle;
using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.Shared.Appearance;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Weapons.Data;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Content.Tests;

public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// Limits both a single mesh and, for the cast, the sum over a whole dressed character, so a
    /// mesh close to the limit passes alone but leaves no room for the other parts.
    /// </summary>
    private const int TriangleBudget = 4200;

    private readonly Stage _stage = new();
    private readonly Node _studio;

    public CharacterTests()
    {
        GameContent.Mount(_stage);
        _studio = _stage.Add(new Node().With(new App()).Containing(CharacterStudioLayout.Build()));
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryAppearanceIdHasItsDefinitionAndItsMeshesAndPicturesCanBeMade()
    {
        // Collects the ids of the wardrobe's items for each gender they support and adds those of
        // the two default looks. Union drops duplicates, and weapons are left out because their
        // definitions are looked up separately, through GetWeaponDefById.
        var ids = Wardrobe
            .All.SelectMany(item => item.Genders.SelectMany(item.AppearanceIds))
            .Union(
                new[] { CharacterExtensions.DefaultMale, CharacterExtensions.DefaultFemale }.SelectMany(look =>
                    look.ToAppearanceIds()
                )
            )
            .Where(id => id.ToAppearanceSlot() != Slot.Weapon);
        Assert.All(
            ids,
            id =>
            {
                var item = AssetBundleUtils.GetAppearanceItem(id);
                Assert.Equal(id, item.Id);
                // An id whose mesh number is 0 may show nothing; any other must bring a mesh or a
                // flat picture.
                Assert.True(
                    id.ToMeshId() == 0 || item.MeshComponents.Any() || item.CombinedFlatTextureData is not null,
                    "It shows nothing."
                );
                foreach (
                    var mesh in item.MeshComponents.Select(component => component.Template!.Build().meshRenderer.Mesh!)
                )
                {
                    Assert.InRange(mesh.TriangleCount, 1, TriangleBudget);
                    // One quotient covers several faults: a zero normal gives infinity, or NaN
                    // when the position is zero too, and a NaN in either vector carries through.
                    // None of these is finite, so the vertex is reported.
                    Assert.DoesNotContain(
                        mesh.Vertices.ToArray(),
                        vertex => !float.IsFinite(vertex.Position.Length() / vertex.Normal.Length())
                    );
                }
                foreach (
                    var picture in item
                        .MeshComponents.Select(component => component.ClippedTextureData)
                        .Append(item.CombinedFlatTextureData)
                )
                {
                    // The colour is thrown away: reading a pixel makes the picture be produced,
                    // and an exception on the way fails the test. Components without a picture are
                    // skipped by the null check.
                    picture?.texture.Value.GetPixel(0, 0);
                }
            }
        );
    }

    [Fact]
    public void TheWarmUpLeavesNoCharacterBehindAndTakesItsTurnsOnlyUntilToldToStop()
    {
        var stand = _studio.FindBelow<CharacterManager>()!.portraitContainer;

        CharacterKit.WarmBodies();
        _stage.Step(0.1f);
        Assert.Empty(stand.Children);

        var goesOn = true;
        // The lambda captures the variable, so setting it to false further down reaches the work
        // already under way, and one more step must settle the promise. The two pending checks
        // matter: without them a warm-up that finished by itself would pass as well.
        var turns = CharacterKit.WarmBodiesInTurns(() => goesOn);
        Assert.True(turns.IsPending);
        _stage.Step(0.1f);
        Assert.True(turns.IsPending);
        goesOn = false;
        _stage.Step(0.1f);
        Assert.False(turns.IsPending);
        Assert.Empty(stand.Children);
    }

    [Fact]
    public void EverybodyInTheCastKeepsToTheTriangleBudgetAndWearsNoHatOnTallHair()
    {
        // Compared as wardrobe items rather than ids, because one style has different ids
        // depending on gender and dye.
        WardrobeItem[] tallHair = [HairStyles.Mohawk, HairStyles.Afro, HairStyles.Pompadour, HairStyles.TopKnot];
        Assert.All(
            Cast.All,
            person =>
            {
                var character = CharacterManager.Create(new Look(person.Appearance));
                Assert.InRange(
                    character.MappedComponents.Sum(part => part.meshRenderer.Mesh!.TriangleCount),
                    1,
                    TriangleBudget
                );
                // Head gear with mesh number 0 does not count as a hat, so tall hair is allowed
                // with it.
                Assert.False(
                    person.Appearance.HeadGear.ToMeshId() > 0
                        && tallHair.Contains(Wardrobe.FindByAppearanceId(person.Appearance.Hair))
                );
            }
        );
    }

    [Fact]
    public void PicturesAreLayeredOverTheSkinAndStrippedSlotsReturnWithThoseThatBringThemAlong()
    {
        var look = Recruits.Tico.Appearance;
        // Four slots are handed over to be stripped, yet the assertions below still expect a Hair
        // part and the tattoo picture on the skin. Vest and Beard get no part of their own in the
        // expected list.
        var character = CharacterManager.Create(new Look(look), [Slot.Hair, Slot.Tattoo, Slot.Vest, Slot.Beard]);
        // Single also checks the build: it throws if a part is missing or if two parts share the
        // name.
        Material Of(string part) =>
            character.MappedComponents.Single(mesh => mesh.Node.Name == part).meshRenderer.Material;
        Texture Flat(int id) => AssetBundleUtils.GetAppearanceItem(id).CombinedFlatTextureData!.texture.Value;

        // Sorted by name, so the order in which parts are mapped is free to change.
        Assert.Equal(
            ["Accessories", "Eyes", "Feet", "Hair", "Hands", "Head", "Legs", "Torso"],
            character.MappedComponents.Select(mesh => mesh.Node.Name).Order()
        );
        // Same compares references: the material must carry the very texture held by the
        // definition, and an equal copy would fail.
        Assert.Same(Flat(look.Body), Of("Torso").GetTexture("_tex0"));
        Assert.All(["Torso", "Hands", "Legs"], part => Assert.Same(Flat(look.Tattoo), Of(part).GetTexture("_tex1")));
        Assert.NotSame(Flat(look.Body), Of("Head").GetTexture("_tex0"));
        Assert.Same(Flat(look.Hair), Of("Head").GetTexture("_tex1"));
        Assert.Null(Of("Head").GetTexture("_tex2"));
        // The head reuses the hair's own main texture in a further layer, so replacing one without
        // the other breaks this.
        Assert.Same(Of("Hair").MainTexture, Of("Head").GetTexture("_tex4"));
    }

    [Fact]
    public void TintingOneCharacterLeavesItsTwinAlone()
    {
        // Both are built before the tint, from the same look, so a material shared between them
        // would show the change on the twin.
        var (dark, twin) = (Create(Recruits.June), Create(Recruits.June));
        dark.Greyscale(0.25f);

        Assert.All(
            dark.MappedComponents,
            mesh => Assert.Equal(0.25f, mesh.meshRenderer.Material.GetNumber("_BrightnessAmount"))
        );
        // Asks whether the property exists at all rather than for its value, so building a
        // character must not set a neutral brightness either.
        Assert.All(twin.MappedComponents, mesh => Assert.False(mesh.meshRenderer.Material.Has("_BrightnessAmount")));
    }

    [Fact]
    public void AViewModeRefusesWhatItLacks()
    {
        // Create gives the character no weapon, which is what makes Battle fail here; after
        // InitWeapon the mode is accepted, as the rate of fire test shows.
        var character = Create(Recruits.Mike);

        Assert.Equal(
            "no weaponDef set when setting view mode Battle",
            Assert.Throws<InvalidOperationException>(() => character.SetViewMode(ViewMode.Battle)).Message
        );
        Assert.Throws<InvalidOperationException>(() => character.SetViewMode(ViewMode.DialogPose));
        // BattleIntro is a named view mode but is refused with the same exception as 99, a cast
        // number that the enum does not check.
        Assert.Throws<ArgumentOutOfRangeException>(() => character.SetViewMode(ViewMode.BattleIntro));
        Assert.Throws<ArgumentOutOfRangeException>(() => character.SetViewMode((ViewMode)99));
    }

    [Fact]
    public void ARateOfFireWaitsForBattleAndIsRelativeToTheWeaponsOwn()
    {
        var character = Create(Recruits.Mike);
        var weapon = AssetBundleUtils.GetWeaponDefById(Recruits.Mike.Appearance.Weapon);
        // Leaves battle before setting the rate, so the value has to be kept and applied on the
        // way back in. The animator gets a ratio to the weapon's DefaultSpeed: twice that speed
        // gives 2, and a rate of 0 gives 1. As the calls run in that order, the second also shows
        // that 0 replaces the earlier 2.
        float RateInBattle(float rateOfFire)
        {
            character.SetViewMode(ViewMode.CharPage);
            character.SetRateOfFire(rateOfFire);
            character.SetViewMode(ViewMode.Battle);
            return character.Node.Get<Animator>().GetFloat("RateOfFire");
        }

        character.InitWeapon(weapon);
        Assert.Equal(2, RateInBattle(weapon.DefaultSpeed * 2));
        Assert.Equal(1, RateInBattle(0));
    }

    [Fact]
    public void AimingTurnsTheCharacterWithinAFifthOfASecond()
    {
        var character = Create(Recruits.Mike);
        // The target lies along positive X, which is a yaw of 90 degrees. After 0.1 s the turn
        // must be under way, between 30 and 60, and after 0.25 s in total it must be complete to
        // within 0.1 degrees.
        character.AimAt(_stage.Add(new Node().Placed(new(5, 0, 0))), useWeaponOffset: false);

        _stage.StepFor(0.1f);
        Assert.InRange(character.Node.Euler.Y, 30, 60);
        _stage.StepFor(0.15f);
        Assert.Equal(90, character.Node.Euler.Y, 0.1f);
    }

    [Fact]
    public void AReplacementGoesOnFromTheFramesFirstSnapshot()
    {
        var old = Create(Recruits.Mike);
        _stage.StepFor(0.5f);
        // Created half a second after the old one, so the late character's animation has a
        // different time from the old one's when both snapshots are taken.
        var (late, replacement) = (Create(Recruits.Mike), Create(Recruits.Tico));

        CharacterManager.TakeSnapshot(old);
        // No step lies between the two snapshots, so they fall in the same frame and this one must
        // not overwrite the first.
        CharacterManager.TakeSnapshot(late);
        CharacterManager.MaybeApplySnapshot(replacement);

        // Guards the next line, which would prove nothing if both times were still 0.
        Assert.True(old.GetState()[0].NormalizedTime > 0);
        Assert.Equal(old.GetState()[0].NormalizedTime, replacement.GetState()[0].NormalizedTime, 0.001f);
    }

    [Fact]
    public void PortraitsAreCachedByStyleAndLookAndAnEvictedOneLastsWhileItIsShown()
    {
        Texture Of(Person person, PortraitStyle style = PortraitStyle.Default, int size = 256) =>
            PortraitManager.MakePortrait(style, new Look(person.Appearance), size)!;

        var (shown, forgotten) = (Of(Recruits.June), Of(Recruits.June, PortraitStyle.FullBody));
        // Holding the texture is the one difference in treatment between the two portraits, and
        // decides which of them survives eviction below.
        shown.Hold();
        Assert.NotSame(shown, forgotten);
        // A different size still returns the cached texture: style and look form the key, and size
        // does not.
        Assert.Same(shown, Of(Recruits.June, size: 700));
        Assert.Null(PortraitManager.MakePortrait(PortraitStyle.Default, default));

        _stage.StepFor(0.1f);
        // Asks for up to 30 other portraits to push June's two out of the cache. The one nobody
        // holds is released then, while the held one lasts until Drop and goes at that moment,
        // without a further step.
        Gangs.All.SelectMany(gang => gang.Everyone).Take(30).ToList().ForEach(person => Of(person));
        Assert.Equal((false, true), (shown.IsReleased, forgotten.IsReleased));
        shown.Drop();
        Assert.True(shown.IsReleased);
    }

    [Fact]
    public void PortraitsInTurnComeOneAFrameInOrderACachedOneAtOnceAndAnUnwantedOneNever()
    {
        var cached = PortraitManager.MakePortrait(PortraitStyle.ArmsCrossed, new Look(Recruits.June.Appearance));
        var shown = new List<(string Who, Texture? Portrait)>();
        void Ask(Person person, bool isWanted = true) =>
            PortraitManager.MakePortraitInTurn(
                PortraitStyle.ArmsCrossed,
                new Look(person.Appearance),
                portrait => shown.Add((person.Surname, portrait)),
                () => isWanted
            );

        Ask(Recruits.Mike);
        Ask(Recruits.Tico, isWanted: false);
        Ask(Recruits.June);
        Ask(Recruits.Moose);
        // No step has been taken yet, so June's portrait can only have come straight from the
        // cache, ahead of Mike, who asked earlier.
        Assert.Equal([(Recruits.June.Surname, cached)], shown);

        var frames = 0;
        for (; shown.Count < 3 && frames < 10; frames++)
        {
            _stage.Step(1 / 30f);
            // One portrait was there before the loop and frames is raised after this check, so the
            // first pass allows 0 + 2 = 2 portraits, the second 3.
            Assert.True(shown.Count <= frames + 2, "at most one portrait a frame");
        }
        Assert.Equal(
            [Recruits.June.Surname, Recruits.Mike.Surname, Recruits.Moose.Surname],
            shown.Select(each => each.Who)
        );
        Assert.All(shown, each => Assert.NotNull(each.Portrait));
        // Mike and Moose take one frame each. Tico stood between them but is not wanted, and
        // dropping him must not cost a frame.
        Assert.Equal(2, frames);

        // Further frames would bring out a late delivery to Tico or a second one to somebody
        // already served.
        _stage.StepFor(0.2f);
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void EveryKindOfItemHasAPreviewWhichIsTakenOnceAndLeavesTheWearerAsTheyWere()
    {
        foreach (var person in (Person[])[Recruits.Mike, Recruits.June])
        {
            var wearer = new Look(person.Appearance);
            var gender = person.Outfit.Gender;
            foreach (
                var item in Wardrobe.All.Where(item => item.Genders.Contains(gender)).DistinctBy(item => item.Slot)
            )
            {
                // Two calls with equal arguments must give the same texture object, so the second
                // is answered without taking a new picture.
                Assert.Same(
                    AppearancePreviewManager.GetPreview(wearer, item.Id(gender)),
                    AppearancePreviewManager.GetPreview(wearer, item.Id(gender))
                );
            }
            Assert.Equal(person.Appearance, wearer.Appearance);
        }
    }

    [Fact]
    public void AShopsPreviewShowsThePlayersLookOfTheMomentAndTakesItAgainOnlyWhenThatChanges()
    {
        var manager = _studio.FindBelow<AppearancePreviewManager>()!;
        var gender = Recruits.Mike.Outfit.Gender;
        var top = Wardrobe.All.First(item => item.Slot == Slot.Torso && item.Genders.Contains(gender)).Id(gender);
        // Works on a clone because Recruits.Mike is shared, and changing his hair in place would
        // reach the other tests.
        var redHead = Recruits.Mike.Appearance.Clone();
        redHead.Hair = Wardrobe
            .All.First(item => item.Slot == Slot.Hair && item.Genders.Contains(gender))
            .Id(gender, Dye.Red);
        Assert.NotEqual(Recruits.Mike.Appearance.Hair, redHead.Hair);
        // Hands over a fresh clone each time. Wearing the same look twice therefore passes two
        // different objects, and the preview stays the same only if looks are compared by value.
        void Wear(GameWire.CharAppearance appearance) =>
            manager.OnProfileModelChanged(new(new(), new() { AccountId = "me", Appearance = appearance.Clone() }));

        Wear(Recruits.Mike.Appearance);
        var before = AppearancePreviewManager.GetAppearancePreview(top);
        Wear(Recruits.Mike.Appearance);
        Assert.Same(before, AppearancePreviewManager.GetAppearancePreview(top));
        // The previewed top is unchanged and just the wearer's hair differs, which must be enough
        // for a new picture.
        Wear(redHead);
        var dyed = AppearancePreviewManager.GetAppearancePreview(top);
        Assert.NotSame(before, dyed);
        Assert.Same(dyed, AppearancePreviewManager.GetAppearancePreview(top));
    }

    [Fact]
    public void PreviewsInTurnComeOneAFrameInOrderACachedOneAtOnceAndAnUnwantedOneNever()
    {
        var wearer = new Look(Recruits.Mike.Appearance);
        // Takes one item from each of four slots, so that no two requests share a cached preview
        // by accident. The indexes below need all four.
        var items = Wardrobe
            .All.Where(item => item.Genders.Contains(Recruits.Mike.Outfit.Gender))
            .DistinctBy(item => item.Slot)
            .Select(item => item.Id(Recruits.Mike.Outfit.Gender))
            .Take(4)
            .ToArray();
        var cached = AppearancePreviewManager.GetPreview(wearer, items[2]);
        var shown = new List<(int Item, Texture Preview)>();
        void Ask(int item, bool isWanted = true) =>
            AppearancePreviewManager.GetPreviewInTurn(
                wearer,
                item,
                preview => shown.Add((item, preview)),
                () => isWanted
            );

        Ask(items[0]);
        Ask(items[1], isWanted: false);
        Ask(items[2]);
        Ask(items[3]);
        Assert.Equal([(items[2], cached)], shown);

        var frames = 0;
        for (; shown.Count < 3 && frames < 10; frames++)
        {
            _stage.Step(1 / 30f);
            Assert.True(shown.Count <= frames + 2, "at most one preview a frame");
        }
        Assert.Equal([items[2], items[0], items[3]], shown.Select(each => each.Item));
        // Two frames for items 0 and 3: item 2 came from the cache and item 1 is dropped without
        // using up a turn.
        Assert.Equal(2, frames);
        // A preview made in turn must land in the same cache that the direct call reads.
        Assert.Same(AppearancePreviewManager.GetPreview(wearer, items[0]), shown[1].Preview);

        _stage.StepFor(0.2f);
        Assert.Equal(3, shown.Count);
    }

    /// <summary>
    /// The last two digits hold the texture number. Asking for texture 2 turns 200305 into 200302,
    /// while the other two rows end on 01 whatever is asked: 200001 stays and 100203 becomes
    /// 100201.
    /// </summary>
    [Theory]
    [InlineData(200305, 200302)]
    [InlineData(200001, 200001)]
    [InlineData(100203, 100201)]
    public void OnlyDyedItemsChangeTheirColour(int id, int expected) =>
        Assert.Equal(expected, AssetBundleUtils.GetAppearanceItem(id).ForTexture(2).Id);

    private static CharController Create(Person person) => CharacterManager.Create(new Look(person.Appearance));

    [Fact]
    public void TheDesignersGetEveryWeaponUnderItsAppearanceId()
    {
        var weapons = new WeaponDefCollection(
            Bundle.GetCatalog(WeaponDefCollection.BundleName).GetAllAssets<WeaponDef>()
        );
        // Packs mesh and texture into one number, with two digits for the texture: mesh 12 with
        // texture 3 gives 21,501,203. The list keeps the order of Items, which the comparisons
        // below rely on.
        var ids = weapons.Items.Select(weapon => 21_500_000 + weapon.MeshId * 100 + weapon.TextureId).ToList();

        // Without this, an empty collection would satisfy the comparisons that follow.
        Assert.NotEmpty(ids);
        Assert.Equal(ids, weapons.GetWeaponsAsExportable().Select(item => Assert.Single(item.AppearanceIds)));
        Assert.All(
            weapons.GetWeaponsAsExportable(),
            item => Assert.Equal((GameWire.Gender.Unisex, Slot.Weapon, ""), (item.Gender, item.Slot, item.Comment))
        );
        Assert.Equal(
            weapons.Items.Select((weapon, index) => (ids[index], weapon.Clazz, weapon.WeaponName)),
            weapons.GetWeaponsDefsAsExportable().Select(model => (model.AppearanceId, model.Class, model.Name))
        );
    }
}
