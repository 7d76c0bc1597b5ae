/*
 * Gives the customizer a view type of its own, with its behaviour inherited from AView.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.Customizer;

public sealed class CustomizerView : AView;
