/*
 * Draws one sector of the map and reports clicks on it by its id. Each Render method clears the
 * slots, fills those it needs and then colours the block; a battle also moves the defender's name
 * to the wide label below. A press recolours the block for a moment, so the colour to return to is
 * kept apart. The selection ring is set separately and outlasts a new render.
 */
using Brask.Core.Services.Conquest;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Views.ConquestMap.Map.Sectors;

/// <summary>A region of the war map, tinted by who holds it, with its defender and, while it is fought over, its attacker.</summary>
public sealed class Sector : UiComponent, IClickHandler, IPressHandler
{
    public const float AlphaClickThreshold = 0.5f;

    public required int sectorId;
    public required Image background;
    public required CharDisplay defenderDisplay;
    public required CharDisplay attackerDisplay;
    public required Label specialDefenderLabel;

    /// <summary>The ring around the sector whose panel is open.</summary>
    public required Node selectionMark;

    /// <summary>
    /// The colour last set by ChangeColor. Reading it back from the background would fail during a
    /// press, which overwrites it there.
    /// </summary>
    private Color _currentColor;

    public event Action<int>? OnSectorClicked;

    protected override void OnCreated() => background.HitAlphaThreshold = AlphaClickThreshold;

    public void RenderPlayer(SectorModel model)
    {
        ClearState();
        SetDefender(model.Defender!, Colors.ConquestMapPlayer);
        ChangeColor(Colors.ConquestMapPlayer);
    }

    public void RenderOpponent(SectorModel model)
    {
        ClearState();
        SetDefender(model.Defender!, Colors.ConquestMapOpponent);
        ChangeColor(Colors.ConquestMapOpponent);
    }

    public void RenderNpc(SectorModel model)
    {
        ClearState();
        SetNeutral(model.DefenderNpcName, model.DefenderNpcLook, Colors.ConquestMapNpc);
        ChangeColor(Colors.ConquestMapNpc);
    }

    /// <summary>
    /// The label is switched after ClearState, which would otherwise bring the defender's own label
    /// back.
    /// </summary>
    public void RenderBattle(SectorModel model)
    {
        ClearState();
        SetDefender(model.Defender!, model.DefenderColor);
        SetAttacker(model.Attacker!, model.AttackerColor);
        UseSpecialDefenderLabel();
        ChangeColor(Colors.ConquestMapActiveBattle);
    }

    public void RenderNpcBattle(SectorModel model)
    {
        ClearState();
        SetNeutral(model.DefenderNpcName, model.DefenderNpcLook, Colors.ConquestMapNpc);
        SetAttacker(model.Attacker!, model.AttackerColor);
        UseSpecialDefenderLabel();
        ChangeColor(Colors.ConquestMapActiveBattle);
    }

    /// <summary>
    /// A member without a profile gets an empty one, so a portrait can still be asked for; the name
    /// falls back to an empty text.
    /// </summary>
    private static Look LookOf(WarMember member) => new(member.Profile ?? new ProfileWire.Profile(), null);

    /// <summary>
    /// The defender's label is switched on again because a battle hides it; without this, the name
    /// would be missing once the fight is over.
    /// </summary>
    public void ClearState()
    {
        specialDefenderLabel.Node.SetActive(false);
        defenderDisplay.label.Node.SetActive(true);
        defenderDisplay.content.SetActive(false);
        attackerDisplay.content.SetActive(false);
    }

    /// <summary>
    /// Copies the name to the wide label even while that is hidden, so UseSpecialDefenderLabel has
    /// only to swap the two.
    /// </summary>
    public void SetDefender(WarMember member, Color color)
    {
        SetChar(defenderDisplay, member.Profile?.Name ?? "", LookOf(member), color);
        specialDefenderLabel.Text = defenderDisplay.label.Text;
    }

    public void SetAttacker(WarMember member, Color color) =>
        SetChar(attackerDisplay, member.Profile?.Name ?? "", LookOf(member), color);

    public void SetNeutral(string factionName, Look look, Color color)
    {
        SetChar(defenderDisplay, factionName, look, color);
        specialDefenderLabel.Text = factionName;
    }

    public static void SetChar(CharDisplay display, string label, Look look, Color color)
    {
        display.label.Text = label;
        display.diamond.SetData(look, color);
        display.content.SetActive(true);
    }

    /// <summary>
    /// Colours meant to last must be set here: one written to the background alone is lost at the
    /// next release.
    /// </summary>
    public void ChangeColor(Color color)
    {
        _currentColor = color;
        background.Color = color;
    }

    public void UseSpecialDefenderLabel()
    {
        specialDefenderLabel.Node.SetActive(true);
        defenderDisplay.label.Node.SetActive(false);
    }

    public void SetSelected(bool isSelected) => selectionMark.SetActive(isSelected);

    public bool IsSelected => selectionMark.IsActive;

    public void OnPointerClick(PointerEvent pointer)
    {
        AudioManager.Play(Track.Button);
        OnSectorClicked?.Invoke(sectorId);
    }

    public void OnPointerDown(PointerEvent pointer) => background.Color = Colors.DefaultNegative;

    /// <summary>
    /// Takes the current colour, not the one from before the press, so a render that came in
    /// between is kept.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => background.Color = _currentColor;
}
