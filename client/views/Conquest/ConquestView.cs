using Brask.Core.ViewManagement;

namespace Brask.Views.Conquest;

// TODO: the screen.
public sealed class ConquestView : AView;
