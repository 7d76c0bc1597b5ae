using Brask.Core.ViewManagement;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>A screen as a value, so that those which may be open during a battle can stand in a list.</summary>
internal abstract class BattleScreen
{
    public abstract bool IsOpen { get; }

    public static BattleScreen Of<TView>()
        where TView : AView => new Typed<TView>();

    public abstract Promise EnsureShown();

    public abstract Promise EnsureHidden();

    public abstract Promise<TNext> ReplaceWith<TNext>()
        where TNext : AView;

    private sealed class Typed<TView> : BattleScreen
        where TView : AView
    {
        public override bool IsOpen => ViewUtility.IsActiveAndLoaded<TView>();

        public override Promise EnsureShown() => IsOpen ? Promise.Resolved() : ViewUtility.Show<TView>();

        public override Promise EnsureHidden() => IsOpen ? ViewUtility.Hide<TView>() : Promise.Resolved();

        public override Promise<TNext> ReplaceWith<TNext>() => ViewUtility.ShowThenHide<TNext, TView>();
    }
}
