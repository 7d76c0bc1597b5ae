using Brask.Art;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.BattleSetup;

/// <summary>It has no backdrop, and keeps to the edges, since the opponents stand in the location behind it.</summary>
internal static class BattleSetupLayout
{
    private const float ChoiceWidth = 432;
    private const float LockSize = 104;

    public static Node Build() =>
        Ui.Canvas(
                nameof(BattleSetupView),
                Theme.ScreenContent(
                    Theme
                        .SecondaryButton(out var replay, TextKey("battlesetup.replaydialog"), Icons.Chat)
                        .At(Anchor.BottomLeft),
                    ModeSelector(out var modeSelector).At(Anchor.BottomRight),
                    Ui.Column(
                            Spacing.Medium,
                            Theme.ButtonRow(
                                Theme
                                    .ConfirmButton(
                                        out var start,
                                        TextKey("battlesetup.start"),
                                        Icons.Battle,
                                        ButtonSize.Large
                                    )
                                    .Width(ChoiceWidth)
                            ),
                            BattleSetupSummaryLayout.Build(out var summary)
                        )
                        .Dock(Side.Bottom)
                        .PoppingUp()
                        .Inactive()
                        .As(out var summaryContent)
                ),
                TopBarLayout.Build(out var topBar, TopBarParts.Navigation, TextKey("battlesetup.setuptitle")),
                // The summary is filled before its panel is shown, and would reset itself if it were enabled with it.
                Ui.Node("Summary").With(summary)
            )
            .With(
                new BattleSetupController
                {
                    topBar = topBar,
                    modeSelector = modeSelector,
                    battleSetupSummary = summary,
                    proSetupSummaryContent = summaryContent,
                    startButton = start,
                    replayDialogButton = replay,
                },
                out var controller
            )
            .With(new BattleSetupView { controller = controller });

    private static UiNode ModeSelector(out BattleSetupModeSelector selector)
    {
        var manualChoice = Theme
            .SecondaryButton(out var manual, TextKey("battlesetup.manual"), Icons.Crew, ButtonSize.Large)
            .Out(out Label caption)
            .WithSubCaption(out _, TextKey("battlesetup.manual.hint"));
        var autoChoice = Theme
            .PrimaryButton(out var auto, TextKey("battlesetup.auto"), Icons.Flash, ButtonSize.Large)
            .WithSubCaption(out _, TextKey("battlesetup.auto.hint"));
        // A tap anywhere on the locked button is a tap on its lock. What takes it is square and reaches down over the
        // button's lip, so that no corner or edge of the button opens the manual line-up before its time.
        var catcher = Ui.Node("LockTap")
            .Fill()
            .Inset(bottom: -ButtonReliefModule.LipHeight)
            .Tappable(out var catcherTap);
        var overlay = Ui.Draw(Theme.Edged(Theme.VeilColor, Theme.EdgeColor))
            .Named("LockOverlay")
            .Fading(out var overlayFader)
            .Tappable(out var overlayButton)
            .Containing(catcher);
        catcherTap.SetCallback(() => overlayButton.OnClick());
        catcherTap.SetEnabledTrack(Track.None);

        var row = Ui.Row(
            Spacing.Large,
            Choice(
                manualChoice,
                overlay,
                // Pointers pass through the padlock to the overlay, so that a press on it let go beside it counts.
                Theme.ShakingLock(out var padlock, LockSize).At(Anchor.Left, Spacing.Huge, 0).IgnorePointers()
            ),
            Choice(Ui.Node("Shaker", autoChoice).As(out var shaker))
        );
        var transitions = new BattleSetupTransitions
        {
            manualModeLock = padlock,
            manualModeLockOverlay = overlayFader,
            manualModeCaption = caption,
            manualModeCaptionShiny = caption.Node.Attach(new Shine()),
            autoButtonRtx = shaker,
        };
        selector = new BattleSetupModeSelector
        {
            autoButton = auto,
            manualButton = manual,
            manualButtonLock = padlock,
            manualButtonLockOverlay = overlayButton,
            transitions = transitions,
        };
        return row.Named("ModeSelector").With(transitions, selector);
    }

    private static UiNode Choice(params UiNode[] layers) =>
        Ui.Node("Choice", layers).Size(ChoiceWidth, ButtonSize.Large.Height);
}
