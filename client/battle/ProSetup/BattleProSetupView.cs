using Brask.Core.ViewManagement;

namespace Brask.Views.BattleProSetup;

// TODO: the screen.
public sealed class BattleProSetupView : AView;
