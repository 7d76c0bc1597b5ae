/*
 * Announces either the opponent of a conquest war or that there is none, on the same title and
 * message labels.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Notifications.Feedback;

public sealed class ConquestOpponentFeedback : AMessageFeedback
{
    public required Color opponentTitleColor;
    public required Color noOpponentTitleColor;

    public void SetOpponentData(string groupName)
    {
        // Each of the two setters assigns the title colour, because the labels are shared and
        // would otherwise keep the colour of the other case.
        title.Color = opponentTitleColor;
        SetData(
            Localizer.Get("ingameevents.conquest.waropponent.title"),
            Localizer.Get("conquest.warstart.message", ("opponent", groupName))
        );
    }

    public void SetNoOpponentData()
    {
        title.Color = noOpponentTitleColor;
        SetData(
            Localizer.Get("ingameevents.conquest.nowaropponent.title"),
            Localizer.Get("ingameevents.conquest.nowaropponent.message")
        );
    }
}
