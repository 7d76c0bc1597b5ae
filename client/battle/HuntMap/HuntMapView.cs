using Brask.Core.ViewManagement;

namespace Brask.Views.HuntMap;

// TODO: the screen.
public sealed class HuntMapView : AView;
