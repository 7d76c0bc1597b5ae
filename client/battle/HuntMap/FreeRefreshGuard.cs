using Brask.Core.Services.Gateway;

namespace Brask.Views.HuntMap;

/// <summary>
/// Keeps a refused free refresh from being sent again every second with an error each time: the refusal is
/// reported once, nothing is sent while its dialog is open, and later tries for the same battles go out silently.
/// </summary>
public sealed class FreeRefreshGuard
{
    private DateTime? _refused;

    /// <param name="due">When the battles that the request would replace run out.</param>
    public bool MaySend(DateTime due, bool isDialogOpen) => !(_refused == due && isDialogOpen);

    public RequestOrigin OriginFor(DateTime due) => _refused == due ? RequestOrigin.System : RequestOrigin.User;

    public void Refused(DateTime due) => _refused = due;
}
