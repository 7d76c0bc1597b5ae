using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;
using Brask.GameData.District;
using Brask.GameData.Weapons;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Shared.Transitions;
using Brask.Views.CharPage;
using Brask.Views.HomeDistrict;
using Brask.Views.WeaponDisassemble;
using Brask.Views.WeaponLevelUp;
using Brask.Views.WeaponShop;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The gunshop from its first visit: the character page's weapon panel unlocked and a spare equipped from it, the
/// gunshop's message, a spare equipped while it is picked, two spares broken into scraps, and one gun raised by a level.
/// </summary>
public sealed class Weapons() : Journey("weapons")
{
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        _me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm =>
        {
            if (realm.Get<Districts>().Level(_me, HomeWire.BuildingType.Gunshop) == 0)
            {
                realm.Get<Districts>().LevelUp(_me, Buildings.Get(HomeWire.BuildingType.Gunshop));
            }

            var steps = realm.Store.AccountTable<TutorialWire.StepsServerModel>("tutorial.steps").Get(_me).Steps;
            steps[(int)StepType.ContextWeaponsUnlock] = TutorialWire.StepStatus.Active;
            steps[(int)StepType.ContextGunshop] = TutorialWire.StepStatus.Active;
        });
        player.Wait(0.5f);

        EnterGunshop(player);
        Disassemble(player);
        LevelUp(player);
    }

    private void EnterGunshop(Player player)
    {
        player.OpenCharPage(member => member.Kind == GameWire.CharKind.Avatar);
        UnlockThePanel(player);
        EquipASpare(player);

        // The gunshop's own message is still due, so its locked button unlocks and opens the shop on the carried gun.
        player.Tap("GunshopButton");
        player.SeeView<WeaponShopView>();
        player.See("Your own gunsmith");
        player.Wait(0.5f);
        player.Shot("gunshop-tutorial");
        player.Tap("Got it");
        player.WaitUntil(() => Step(player, StepType.ContextGunshop) == TutorialWire.StepStatus.Completed);
        player.SeeGone("Your own gunsmith");

        player.Tap("Info");
        player.See("How the gunshop works");
        player.Shot("gunshop-info");
        player.Press(Key.Escape);
        player.SeeGone("How the gunshop works");
        player.Check(player.Sees("LevelUp"), "the back key to close the panel alone");
        player.Shot("gunshop");
    }

    private void UnlockThePanel(Player player)
    {
        var panel = OnScreen
            .Nodes()
            .Select(node => node.Find<WeaponPanelController>())
            .First(found => found is not null)!;
        player.Check(panel.overlay.Node.IsActiveInHierarchy, "the weapon panel to be locked");
        player.Shot("panel-locked");
        player.Tap(panel.shakingLock.Node);
        player.WaitUntil(
            () => Step(player, StepType.ContextWeaponsUnlock) == TutorialWire.StepStatus.Completed,
            what: "the panel unlocked"
        );
        player.WaitUntil(() => !panel.overlay.Node.IsActiveInHierarchy, what: "the lock's veil gone");
    }

    private static void EquipASpare(Player player)
    {
        var before = player.ShownChar.WeaponId;
        player.Tap("WeaponFrame");
        player.See("WeaponInventory");
        player.Wait(1);
        var spare = OnScreen
            .Nodes()
            .Where(node => node.Find<WeaponInventoryMenuItem>() is not null && node.IsActiveInHierarchy)
            .Select(node => node.Get<WeaponInventoryMenuItem>())
            .First(item =>
                !item.unavailableOverlay.Node.IsActive
                && !item.wf.IsSelected
                && OnScreen.TapSpot(item.wf.Node) is not null
            );
        player.Tap(spare.wf.Node);
        player.SeeCharUpdated(member => member.WeaponId != before, "the page to show the new weapon");
        player.Shot("equipped");
    }

    private void Disassemble(Player player)
    {
        player.Tap("Disassemble");
        var controller = player.SeeView<WeaponDisassembleView>().Node.Get<WeaponDisassembleController>();
        player.Wait(0.5f);
        var spares = Spares();
        player.Check(spares.Count >= 3, "spare guns to break");
        player.Check(!controller.disassembleButton.IsEnabled, "nothing to break before a pick");
        var (weapons, scraps) = Armoury(player);

        player.Tap(spares[0].wf.Node);
        player.Tap(spares[1].wf.Node);
        player.Tap(spares[2].wf.Node);
        player.Check(controller.SelectedWeaponIds.Count == 3, "three picks");

        // Equipped meanwhile, as the character page does: the gun leaves the list and the picks, and the avatar's
        // old gun becomes a spare.
        var equipped = controller.SelectedWeaponIds[2];
        var avatar = new Crew().Latest.GetAvatar().CharId;
        ServiceRegistry.Character.EquipWeapon(avatar, equipped).Done();
        player.WaitUntil(() => controller.SelectedWeaponIds.Count == 2);
        player.Check(Spares().Count == spares.Count, "one spare gone and one come");
        player.Check(!controller.SelectedWeaponIds.Contains(equipped), "no pick of a carried gun");
        player.Check(controller.disassembleButton.IsEnabled, "the picks to be breakable");
        player.Check(controller.disassembleText.Text.StartsWith("<color"), "the price of the picks on the button");
        player.Shot("disassemble-picked");

        player.Tap("PistolFilter");
        player.WaitUntil(() => Spares().Count < spares.Count);
        player.Shot("disassemble-pistols");
        player.Tap("PistolFilter");
        player.WaitUntil(() => Spares().Count == spares.Count);

        player.Tap("DisassembleButton");
        player.WaitUntil(() => Armoury(player).Weapons == weapons - 2);
        player.Wait(2);
        player.Check(Armoury(player).Scraps > scraps, "scraps for the broken guns");
        player.Shot("disassembled");
        player.Press(Key.Escape);
        player.SeeView<WeaponShopView>();
    }

    private void LevelUp(Player player)
    {
        player.Tap("LevelUp");
        var controller = player.SeeView<WeaponLevelUpView>().controller;
        player.Wait(0.5f);
        player.Check(controller.equippedTab.IsSelected, "the carried guns, for the avatar's gun");
        player.Shot("levelup-carried");

        // The avatar's old gun, a spare now, costs more scraps than two spares brought: the button shakes the price.
        player.Check(!controller.levelUpButton.IsEnabled, "no level-up without the scraps");
        Shakes(player, controller.costHorizontalShake, "the price to shake");

        // A carried gun at its carrier's level rises only once the carrier has trained: the button shakes the carrier.
        player.Tap(Items().First(item => item.portraitContainer.IsActive).wf.Node);
        player.Wait(0.5f);
        player.Check(
            controller.charLevelHint.IsActive && controller.uf.Node.IsActive && !controller.levelUpButton.IsEnabled,
            "the carrier's level to hold the gun back"
        );
        Shakes(player, controller.charHorizontalShake, "the carrier to shake");
        player.Shot("levelup-blocked");

        // A spare at the highest level, which nothing can raise.
        player.Server.Game.Run(realm =>
            realm.Get<Armouries>().Add(_me, Arsenal.Standard(GameWire.CharClass.Pistol), WeaponLevels.Highest)
        );
        player.Tap("PistolTab");
        player.Wait(0.5f);
        player.Tap(Items().First(item => item.maxLevelOverlay.IsActive && !item.portraitContainer.IsActive).wf.Node);
        player.See("Highest level");
        player.Check(!player.Sees("LevelUpButton") && !player.Sees("Costs"), "nothing to pay at the highest level");
        player.Shot("levelup-max");
        player.WaitUntil(() => Items().Any(item => item.upgradeArrow.IsActive));
        player.Tap(Items().First(item => item.upgradeArrow.IsActive).wf.Node);
        player.Wait(0.5f);
        var id = controller.SelectedWeapon!.WeaponId;
        var level = LevelOf(player, id);
        player.Check(controller.levelUpButton.IsEnabled, "a spare gun that can rise");
        player.Shot("levelup-spare");

        player.Tap("LevelUpButton");
        player.Wait(0.7f);
        player.Shot("levelup-show");
        player.WaitUntil(() => LevelOf(player, id) == level + 1);
        player.Wait(1.5f);
        player.Shot("levelup-fireworks");
        var inSight = OnScreen.Labels().Where(label => label.Alpha > 0.5f).ToHashSet();
        player.Check(
            inSight.Contains(controller.newLevelNumber)
                && inSight.Contains(controller.nextStats.damageText)
                && controller.nextStats.damageText.Text
                    == new Crew().Latest.GetWeapons().First(weapon => weapon.WeaponId == id).DisplayTotalDamage
                && !inSight.Contains(controller.nextStats.levelText),
            "the new level's damage beside its number"
        );
        player.Check(
            new[] { controller.wfCurrent.Node, controller.nextStatsContainer, controller.newLevelNumber.Node }.All(
                IsWhollyOnScreen
            ),
            $"the grown gun, the new level's values and its number whole at {Screen.Size.X}x{Screen.Size.Y}"
        );
        player.Tap("BackgroundButton");
        player.Wait(1.5f);
        player.Check(!player.CanTap("BackgroundButton"), "the show to be over");
        player.Check(controller.SelectedWeapon!.RequiredCharLevel == level + 1, "the new level on the bench");
        player.Shot("levelup-done");

        // Gone while the bench was closed: it opens again on a carried gun.
        player.Press(Key.Escape);
        player.SeeView<WeaponShopView>();
        player.Server.Game.Run(realm =>
            realm.Get<Armouries>()[_me].Weapons.Remove(realm.Get<Armouries>().Owned(_me, id))
        );
        player.Wait(0.5f);
        player.Tap("LevelUp");
        player.SeeView<WeaponLevelUpView>();
        player.Wait(0.5f);
        player.Check(controller.SelectedWeapon?.WeaponId is { } shown && shown != id, "another gun on the bench");
        player.Check(controller.equippedTab.IsSelected, "the carried guns, which list it");
    }

    private static void Shakes(Player player, HorizontalShake shake, string what)
    {
        var rest = shake.Node.AnchoredPosition;
        player.Tap("LevelUpButton");
        player.Wait(0.05f);
        player.Check(shake.Node.AnchoredPosition != rest, what);
        player.Wait(0.7f);
    }

    private int LevelOf(Player player, string weaponId) =>
        player.Server.Game.Run(realm => realm.Get<Armouries>().Owned(_me, weaponId).RequiredLevel);

    private TutorialWire.StepStatus Step(Player player, StepType step) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<TutorialWire.StepsServerModel>("tutorial.steps").Get(_me).Steps[(int)step]
        );

    private (int Weapons, int Scraps) Armoury(Player player) =>
        player.Server.Game.Run(realm =>
        {
            var armoury = realm.Get<Armouries>();
            return (armoury[_me].Weapons.Count, armoury.Scraps(_me).WeaponScraps);
        });

    private static List<WeaponDisassembleEntry> Spares() =>
        [.. OnScreen.Nodes().SelectMany(node => node.FindAllBelow<WeaponDisassembleEntry>()).Where(IsShown).Distinct()];

    private static List<WeaponLevelUpMenuItem> Items() =>
        [.. OnScreen.Nodes().SelectMany(node => node.FindAllBelow<WeaponLevelUpMenuItem>()).Where(IsShown).Distinct()];

    private sealed class Crew : CharacterServiceModel.ICharCollectionModelChanged
    {
        public Crew() => EventRegistry.AddListener(this);

        public CharCollectionModel Latest { get; private set; } = null!;

        public void OnCharCollectionModelChanged(CharCollectionModel collection) => Latest = collection;
    }

    private static bool IsWhollyOnScreen(Node node)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return node is UiNode rect
            && screen.Contains(rect.LocalToScreen(rect.Rect.Min))
            && screen.Contains(rect.LocalToScreen(rect.Rect.Max));
    }

    private static bool IsShown(UiComponent item) => item.IsRunning && OnScreen.TapSpot(item.Node) is not null;
}
