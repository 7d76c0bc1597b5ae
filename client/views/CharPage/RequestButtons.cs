using Brask.Shared.CustomUi;

namespace Brask.Views.CharPage;

internal static class RequestButtons
{
    /// <summary>Gives the button a request to run, or takes its click away.</summary>
    public static void SetRequest(this ModularButton button, Func<Promise>? request)
    {
        if (request is null)
        {
            button.SetCallback((Action?)null);
        }
        else
        {
            button.SetCallback(request);
        }
    }
}
