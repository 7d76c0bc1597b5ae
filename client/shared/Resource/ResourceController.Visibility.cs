/*
 * Decides which currency counters are visible. Two helpers, registered by ResourceController.Init,
 * wait for the models they need, mark the counters and then remove themselves from the registry.
 * After that, only SetCoinsVisible and SetWareVisible reveal more, and both write to the state
 * that the queries read.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Tutorial;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.Resource;

// Which counters a player has met yet. The models decide once, at start-up; later a counter is revealed by the
// sequence that introduces it, so that it does not appear before its announcement.
public static partial class ResourceController
{
    public static bool CoinsVisible => Shown.CoinsVisible;

    public static bool IsWareVisible(WareType type) => Shown.VisibleWares.Contains(type);

    public static void SetCoinsVisible() => Shown.CoinsVisible = true;

    /// <summary>
    /// The type is checked before it is added, so a refused type leaves the set unchanged. Adding a
    /// ware twice has no effect, since the set holds it once.
    /// </summary>
    public static void SetWareVisible(WareType type) =>
        Shown.VisibleWares.Add(
            type is WareType.Money or WareType.Material or WareType.Munition or WareType.Medicine
                ? type
                : throw new ArgumentOutOfRangeException(nameof(type), type, null)
        );

    private sealed class WaresVisibilityHelper
        : HomeServiceModel.IHomeModelChanged,
            CharacterServiceModel.ICharCollectionModelChanged
    {
        private static readonly WareType[] LockedAtFirst = [WareType.Material, WareType.Medicine, WareType.Munition];

        private HomeModel? _home;
        private CharCollectionModel? _chars;

        public void OnHomeModelChanged(HomeModel home)
        {
            _home = home;
            Decide();
        }

        public void OnCharCollectionModelChanged(CharCollectionModel collection)
        {
            _chars = collection;
            Decide();
        }

        private void Decide()
        {
            // The two models may come in either order, and the first to arrive only waits here for
            // the other.
            if (_home is null || _chars is null)
            {
                return;
            }

            SetWareVisible(WareType.Money);
            // A ware that is still locked is shown if the player already holds some: one Material
            // is enough, none keeps it hidden. This reads the shown wares, which the listener
            // registered earlier fills from the home model.
            LockedAtFirst
                .Where(type => _home.IsWareUnlocked(type, _chars) || CurrentWares.OrDefault().GetValueByType(type) >= 1)
                .ForEach(SetWareVisible);
            EventRegistry.RemoveListener(this);
        }
    }

    private sealed class CoinsVisibilityHelper : TutorialServiceModel.ITutorialModelChanged
    {
        public void OnTutorialModelChanged(TutorialModel tutorial)
        {
            // Assigns the answer either way, so an unfinished step hides the coins even if they
            // were revealed before this model came.
            Shown.CoinsVisible = tutorial.IsStepCompleted(TutorialWire.StepType.StepSecondMissionReward);
            EventRegistry.RemoveListener(this);
        }
    }
}
