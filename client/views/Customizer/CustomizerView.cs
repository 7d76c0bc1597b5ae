using Brask.Core.ViewManagement;

namespace Brask.Views.Customizer;

// TODO: the screen.
public sealed class CustomizerView : AView;
