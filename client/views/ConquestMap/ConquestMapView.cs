using Brask.Core.ViewManagement;

namespace Brask.Views.ConquestMap;

// TODO: the screen.
public sealed class ConquestMapView : AView;
