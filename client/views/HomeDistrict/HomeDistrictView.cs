using Brask.Core.ViewManagement;

namespace Brask.Views.HomeDistrict;

// TODO: the screen.
public sealed class HomeDistrictView : AView;
