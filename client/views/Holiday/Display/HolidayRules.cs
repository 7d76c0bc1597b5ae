/*
 * Writes the rules panel anew from each holiday model: the heading, the season's dates and the
 * rules of the current holiday type.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Holiday;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;

namespace Brask.Views.Holiday.Display;

/// <summary>How the holiday works, and the days it runs.</summary>
public sealed class HolidayRules : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public const string DatePattern = SeasonDates.DatePattern;

    public required Label title;
    public required Label contentTitle;
    public required Label rulesText;

    public static string RulesTitle => Localizer.Get("shared.rules");

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        title.Text = RulesTitle;
        contentTitle.Text = Localizer.Get(
            "shared.cardsubtitle",
            ("start", holiday.SeasonStart.ToSeasonDate()),
            ("end", holiday.SeasonEnd.ToSeasonDate())
        );
        // The key is put together from the type, so each type needs its own entry ending in
        // ".rules", and a search for the whole key misses this use.
        rulesText.Text = Localizer.Get($"{holiday.CurrentHolidayType.ToKey()}.rules");
    }
}
