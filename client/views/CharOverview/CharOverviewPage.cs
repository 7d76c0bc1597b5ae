/*
 * Draws one page of the crew overview into a fixed array of slots, either for browsing or for
 * editing a team. Render picks the mode, and both modes call ShowFrames to put a default or locked
 * card into each used slot before they attach their own click handlers. In edit mode a click
 * changes the static set in TeamsController; otherwise it opens the character page, plays an
 * unlock, shakes the cards that can be revealed or shows an unlock hint. The unlocking flag is
 * static, so one running unlock holds back default rendering on every page.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Transitions;
using Brask.Views.CharPage;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharOverview;

/// <summary>One page of the crew. A slot builds each of its two cards when it first needs it.</summary>
public sealed class CharOverviewPage : CharOverviewScroller.Entry
{
    private const float UnlockSeconds = 1.5f;
    private const float ShakeStrength = 10;
    private const float ShakeSeconds = 0.4f;

    private static bool _isUnlockingChar;

    public required UiNode[] frameContainers;
    public required Template<UF_MainFrame> defaultTemplate;
    public required Template<UF_MainFrame> lockedTemplate;

    private readonly List<UiNode> _revealableChars = [];
    private readonly Dictionary<UiNode, UF_MainFrame> _defaultFramesByContainer = [];
    private readonly Dictionary<UiNode, UF_MainFrame> _lockedFramesByContainer = [];

    public override void Render(CharOverviewScroller.Data data)
    {
        Node.Width(data.ViewPortSize.X);
        if (data.IsEditMode)
        {
            RenderEditMode(data);
        }
        else if (!_isUnlockingChar)
        {
            RenderDefault(data);
        }
    }

    private static void ShowCharPage(int charId) =>
        ViewUtility.ShowThenHide<CharPageView, CharOverviewView>(page => page.SetData(charId)).Done();

    private static void UnlockChar(UF_MainFrame frame, int charId)
    {
        // Set before the card animates, because a render during the next 1.5 seconds would
        // otherwise redraw the card in the middle of its unlock. ShowCharPage only starts the view
        // change, so Finally lifts the flag and the input block without waiting for it, and does
        // so on failure too.
        _isUnlockingChar = true;
        App.SetInputActive(false);
        frame.Unlock();
        App.PromiseTimer.WaitFor(UnlockSeconds)
            .Then(() => ShowCharPage(charId))
            .Finally(() =>
            {
                _isUnlockingChar = false;
                App.SetInputActive(true);
            })
            .Done();
    }

    private static void ToggleTeam(UF_MainFrame frame)
    {
        // IsSelected is read here and flipped only at the end, which keeps the set and the card in
        // step. The change stays local until TeamsController saves the team.
        if (frame.IsSelected)
        {
            TeamsController.EditedTeamCharIds.Remove(frame.CharId);
        }
        else
        {
            TeamsController.EditedTeamCharIds.Add(frame.CharId);
        }

        frame.Select(!frame.IsSelected);
    }

    private void RenderDefault(CharOverviewScroller.Data data)
    {
        _revealableChars.Clear();
        foreach (var (character, frame) in ShowFrames(data))
        {
            if (character.IsRevealed)
            {
                // Until this tutorial step is done, a click on a revealed character points to the
                // cards waiting to be revealed instead of opening its page.
                var canOpen = data.Tutorial.IsStepCompleted(StepType.StepCharReveal);
                frame.SetClickHandler(canOpen ? () => ShowCharPage(character.CharId) : ShakeRevealableChars);
                continue;
            }

            frame.Greyscale(1);
            if (character is { IsUnlocked: true, IsRevealable: true })
            {
                _revealableChars.Add(frame.Node);
                frame.SetClickHandler(() => UnlockChar(frame, character.CharId));
            }
            else
            {
                frame.SetClickHandler(() => CharUnlockHint.ShowUnlockDialog(character, data.Tutorial, data.Mission));
            }
        }
    }

    private void RenderEditMode(CharOverviewScroller.Data data)
    {
        foreach (var (character, frame) in ShowFrames(data))
        {
            frame.Select(TeamsController.EditedTeamCharIds.Contains(character.CharId));
            frame.SetClickHandler(() => ToggleTeam(frame));
        }
    }

    private List<(IChar Character, UF_MainFrame Frame)> ShowFrames(CharOverviewScroller.Data data)
    {
        // With two slots and one character, slot 0 is shown and slot 1 is hidden.
        foreach (var (index, slot) in frameContainers.Index())
        {
            slot.SetActive(index < data.Chars.Count);
        }

        // The spread builds the list at once, so each card is set up a single time before the
        // callers attach handlers.
        return [.. data.Chars.Zip(frameContainers, (character, slot) => (character, ShowFrame(slot, character, data)))];
    }

    private UF_MainFrame ShowFrame(UiNode slot, IChar character, CharOverviewScroller.Data data)
    {
        var (frames, template) = character.IsRevealed
            ? (_defaultFramesByContainer, defaultTemplate)
            : (_lockedFramesByContainer, lockedTemplate);
        if (!frames.TryGetValue(slot, out var frame))
        {
            frames[slot] = frame = template.Build(slot);
        }

        // A slot holds both cards once its character has gone from locked to revealed, so the one
        // not in use is switched off.
        slot.Children.ForEach(child => child.SetActive(child == frame.Node));
        frame.SetData(character, data.GroupProfile, data.Profile);
        return frame;
    }

    private void ShakeRevealableChars()
    {
        // A shake returns to where it began, so one that began during another would leave the card off its place.
        StopAllRoutines();
        foreach (var card in _revealableChars)
        {
            card.AnchoredPosition = Vector2.Zero;
            StartRoutine(Transition.HorizontalShake(card, ShakeStrength, ShakeSeconds).Play());
        }
    }
}
