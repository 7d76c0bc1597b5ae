namespace Brask.Core.Utilities;

/// <summary>Who may answer the back key. Of those that can at the moment, the highest does.</summary>
public enum AndroidBackButtonContext
{
    HomeDistrictQuit,
    SideScreenClose,
    TopBarBack,
    DisplayFrameHide,
    NotificationHide,
}
