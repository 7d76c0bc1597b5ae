using Brask.Art;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>
/// A character card for every purpose. The crew's cards ask for rarity and training, which the characters of a battle
/// record do not know: those take <see cref="Fighter"/>, <see cref="Nameplate"/> or <see cref="Boss"/>.
/// </summary>
public static class UnitFrameLayout
{
    public static readonly Vector2 SmallSize = new(152, 184);
    public static readonly Vector2 MediumSize = new(224, 296);
    public static readonly Vector2 LargeSize = new(280, 368);

    private const float ThinBar = 8;
    private const float ThickBar = 12;

    /// <summary>The face alone, such as that of a weapon's carrier. It needs no profile, even for the avatar.</summary>
    public static UiNode Portrait(out UF_MainFrame frame, float size = 96)
    {
        var parts = new UnitFrameParts();
        return parts.Frame(
            out frame,
            new Vector2(size),
            parts.RarityFace(),
            FrameParts.Window(parts.Portrait(size * 1.1f))
        );
    }

    /// <summary>A face of the other side with its level, for a row of opponents.</summary>
    /// <param name="portraitsInTurn">See <see cref="UF_PortraitModule.takesTurns"/>.</param>
    public static UiNode OpponentPortrait(out UF_MainFrame frame, float size = 88, bool portraitsInTurn = false)
    {
        var parts = new UnitFrameParts();
        return parts.Frame(
            out frame,
            new Vector2(size),
            parts.Face(SideColor(isOpponent: true)),
            FrameParts.Window(parts.Portrait(size * 1.1f, takesTurns: portraitsInTurn)),
            parts.Level(size * 0.42f)
        );
    }

    /// <summary>The player, with level and health, for the corner of a screen.</summary>
    public static UiNode Avatar(out UF_MainFrame frame)
    {
        var parts = new UnitFrameParts();
        var footer = FrameParts.Footer(0, parts.HealthBar(ThinBar)).Padding(Spacing.Small, 6);
        return parts.Frame(
            out frame,
            new Vector2(136, 152),
            parts.Face(Colors.StandardOrange),
            FrameParts.Window(parts.Portrait(144), footer),
            parts.Level(40),
            parts.Touch(36)
        );
    }

    /// <summary>A member of the crew in a list, to be picked for a line-up.</summary>
    public static UiNode Crew(out UF_MainFrame frame)
    {
        var parts = new UnitFrameParts();
        var healing = UnitFrameParts.Healing(SmallSize.X);
        return parts.Frame(
            out frame,
            SmallSize,
            parts.Sweeping(parts.RarityFace()),
            FrameParts.Window(parts.Portrait(168), healing, NameAndHealth(parts, healing)),
            parts.Class(40),
            parts.Training(SmallSize.X),
            parts.Hints(SmallSize.X),
            parts.Touch(40),
            parts.Level(42)
        );
    }

    /// <summary>A member of the crew with all their values, for the overview.</summary>
    public static UiNode Roster(out UF_MainFrame frame) => Roster(out frame, portraitsInTurn: false);

    /// <inheritdoc cref="Roster(out UF_MainFrame)"/>
    /// <param name="portraitsInTurn">See <see cref="UF_PortraitModule.takesTurns"/>.</param>
    public static UiNode Roster(out UF_MainFrame frame, bool portraitsInTurn)
    {
        var parts = new UnitFrameParts();
        var healing = UnitFrameParts.Healing(LargeSize.X);
        var footer = FrameParts.Footer(
            Spacing.Tiny,
            parts.Name(Theme.SubheadingSize, UF_TextStyle.FirstNameThenLastName),
            Ui.Row(
                Spacing.Small,
                parts.Value(Icons.Health, Theme.WarningColor, UF_TextStyle.CurrentHealth),
                Ui.Spacer(),
                parts.Value(Icons.Damage, Theme.AccentColor, UF_TextStyle.CurrentDamage)
            ),
            parts.HealthBar(ThickBar, healing),
            parts.XpBar(ThinBar)
        );
        return parts.Frame(
            out frame,
            LargeSize,
            parts.Sweeping(parts.RarityFace()),
            FrameParts.Window(
                parts.Portrait(288, PortraitStyle.ArmsCrossed, portraitsInTurn),
                healing,
                footer.Padding(12, Spacing.Small)
            ),
            parts.Class(60),
            parts.Training(MediumSize.X),
            parts.Hints(MediumSize.X),
            parts.Touch(56),
            parts.Level(56)
        );
    }

    /// <summary>Somebody who has not been revealed, in the size of <see cref="Roster"/>.</summary>
    public static UiNode Locked(out UF_MainFrame frame) => Locked(out frame, portraitsInTurn: false);

    /// <inheritdoc cref="Locked(out UF_MainFrame)"/>
    /// <param name="portraitsInTurn">See <see cref="UF_PortraitModule.takesTurns"/>.</param>
    public static UiNode Locked(out UF_MainFrame frame, bool portraitsInTurn)
    {
        var parts = new UnitFrameParts();
        var footer = FrameParts.Footer(
            Spacing.Tiny,
            parts.Name(Theme.SubheadingSize, UF_TextStyle.FirstNameThenLastName),
            Ui.Row(
                    Spacing.Small,
                    Ui.Icon(Icons.XpToken, 36),
                    Ui.Column(
                            0,
                            parts.Text(
                                Theme.Number("").FontSize(Theme.NoteSize).Centered(),
                                UF_TextStyle.TokenXpValues
                            ),
                            parts.TokenXpBar(ThickBar)
                        )
                        .Align(Anchor.Center)
                        .Grow()
                )
                .Height(56)
        );
        return parts.Frame(
            out frame,
            LargeSize,
            parts.RarityFace(),
            FrameParts.Window(
                parts.Portrait(288, PortraitStyle.ArmsCrossed, portraitsInTurn),
                Ui.Box(Colors.OverlayT25),
                footer.Padding(12, Spacing.Small)
            ),
            parts.Class(60),
            parts.Lock(96).Offset(0, Spacing.Small),
            parts.Touch(56)
        );
    }

    /// <summary>A member of the crew after a battle, who gains experience and celebrates a new level.</summary>
    public static UiNode Report(out UF_MainFrame frame)
    {
        var parts = new UnitFrameParts();
        var healing = UnitFrameParts.Healing(MediumSize.X);
        var footer = FrameParts.Footer(
            Spacing.Tiny,
            parts.Name(Theme.SubheadingSize),
            parts.HealthBar(ThickBar, healing),
            parts.XpBar(ThickBar)
        );
        return parts.Frame(
            out frame,
            MediumSize,
            parts.Sweeping(parts.RarityFace(), waitForXpReady: true),
            FrameParts.Window(parts.Portrait(240), healing, footer.Padding(12, Spacing.Small)),
            parts.Class(52),
            parts.Level(52),
            parts.LevelUp()
        );
    }

    /// <summary>Any character of either side, on the colour of that side.</summary>
    public static UiNode Fighter(out UF_MainFrame frame, bool isOpponent) =>
        Fighter(out frame, isOpponent, portraitsInTurn: false);

    /// <inheritdoc cref="Fighter(out UF_MainFrame, bool)"/>
    /// <param name="portraitsInTurn">See <see cref="UF_PortraitModule.takesTurns"/>.</param>
    public static UiNode Fighter(out UF_MainFrame frame, bool isOpponent, bool portraitsInTurn)
    {
        var parts = new UnitFrameParts();
        return parts.Frame(
            out frame,
            SmallSize,
            parts.Face(SideColor(isOpponent)),
            FrameParts.Window(parts.Portrait(168, takesTurns: portraitsInTurn), NameAndHealth(parts)),
            parts.Class(40),
            parts.Boost(36).At(Anchor.TopLeft, -2, -42),
            parts.Touch(40),
            parts.Level(42)
        );
    }

    /// <summary>The place of a <see cref="Fighter"/> who has yet to be picked.</summary>
    public static UiNode EmptySlot() =>
        Theme
            .Well(Ui.Icon(Icons.Character, 96).Tinted(Theme.RaisedColor))
            .Named("EmptySlot")
            .Size(SmallSize.X, SmallSize.Y);

    /// <summary>Level, class, name and health without a portrait, to float above a figure.</summary>
    public static UiNode Nameplate(out UF_MainFrame frame)
    {
        var parts = new UnitFrameParts();
        var level = parts.Text(
            Theme.Number("").FontSize(Theme.SubheadingSize),
            UF_TextStyle.ClassThenLevel,
            ColorStyle.ParagonPrimary
        );
        var plate = Theme.Plate(
            Ui.Column(
                Spacing.Tiny,
                Ui.Row(Spacing.Small, level, parts.Name(Theme.NoteSize).RightAligned().Grow()),
                parts.HealthBar(ThickBar)
            )
        );
        return parts.Frame(
            out frame,
            new Vector2(232, 76),
            plate.Padding(12, Spacing.Small),
            parts.Boost(36).At(Anchor.TopLeft, -18, 18)
        );
    }

    /// <summary>The target of a hunt. Its screen adds the health, which lasts from battle to battle.</summary>
    public static UiNode Boss(out UF_MainFrame frame)
    {
        var parts = new UnitFrameParts();
        var footer = FrameParts.Footer(0, parts.Name(Theme.SubheadingSize, UF_TextStyle.FirstNameThenLastName));
        return parts.Frame(
            out frame,
            new Vector2(MediumSize.X, 264),
            parts.Face(SideColor(isOpponent: true)),
            FrameParts.Window(parts.Portrait(240, PortraitStyle.ArmsCrossed), footer),
            parts.Class(52),
            parts.Touch(52),
            parts.Level(52)
        );
    }

    private static Color SideColor(bool isOpponent) => isOpponent ? Theme.DangerColor : Colors.LightTeal;

    private static UiNode NameAndHealth(UnitFrameParts parts, UiNode? healing = null) =>
        FrameParts
            .Footer(0, parts.Name(Theme.SmallestTextSize), parts.HealthBar(ThinBar, healing))
            .Padding(left: Spacing.Small, right: Spacing.Small, bottom: 6);
}
