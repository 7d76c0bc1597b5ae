/*
 * Lets the first SetTitleAndRules call after each enabling fill the labels and ignores the later
 * ones, while the heading is set from the localizer in OnEnabled.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.BattleDisplays;

/// <summary>The season's dates and its rules, filled once per showing.</summary>
public sealed class SeasonStartRules : UiComponent
{
    public required Label rulesTitle;
    public required Label contentTitle;
    public required Label rulesText;

    private bool _alreadyShowing;

    public static string RulesTitle => Localizer.Get("shared.rules");

    protected override void OnEnabled()
    {
        rulesTitle.Text = RulesTitle;
        // Opens the gate again, so that the next showing can take other texts.
        _alreadyShowing = false;
    }

    public void SetTitleAndRules(string contentTxt, string rulesTxt)
    {
        if (_alreadyShowing)
        {
            return;
        }
        contentTitle.Text = contentTxt;
        rulesText.Text = rulesTxt;
        _alreadyShowing = true;
    }
}
