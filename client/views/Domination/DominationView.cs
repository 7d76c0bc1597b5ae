using Brask.Core.ViewManagement;

namespace Brask.Views.Domination;

// TODO: the screen.
public sealed class DominationView : AView;
