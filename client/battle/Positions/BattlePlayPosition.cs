/*
 * Drives the figure of one fighter through aiming, shooting, being hit, dying and cheering, and
 * puts up the damage popups. SetData must come first, because it creates the figure and resets
 * what the last battle left behind. ApplyDamage shows a hit, whereas ApplyKill also ends the
 * fighter.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.Battle;

/// <summary>One fighter of the playback.</summary>
public sealed class BattlePlayPosition : ABattlePosition
{
    private const float PopupDrop = 0.325f;
    private const float PopupSidestep = 0.65f;

    public required Func<BattlePlayPositionUi> popupTemplate;

    /// <summary>
    /// Popups now on show, which sets how far the next one is moved aside.
    /// </summary>
    private int _damageContainerCounter;

    /// <summary>Whether a killshot has struck it in this battle.</summary>
    public bool IsKilled { get; private set; }

    public override void SetData(BattleParticipant participant, int pos)
    {
        // Comes first, since Figure throws until the base has created it.
        base.SetData(participant, pos);
        (_damageContainerCounter, IsKilled) = (0, false);
        Figure.SetRateOfFire(BattleChar.Weapon?.RateOfFire ?? 0);
    }

    public void AimAt(BattlePlayPosition targetPos)
    {
        Figure.Aim(true);
        Figure.AimAt(targetPos.Node, useWeaponOffset: true);
    }

    /// <summary>Resolves when the shot has landed. Nobody may be asked for another before that.</summary>
    public Promise Shoot() => Figure.SetIsShooting();

    public void ApplyDamage(BattlePlayPosition attacker, float damage)
    {
        Figure.GetHit();
        var count = ++_damageContainerCounter;
        var popup = CreatePopup();
        if (count > 1)
        {
            // The first popup stays in place. The second drops by 0.65, and the third by 0.975
            // with a sidestep of 0.65, so that they do not cover each other.
            popup.Node.LocalPosition -= new Vector3(count % 2 * PopupSidestep, count * PopupDrop, 0);
        }
        // Created at the root bone to appear where the body is, then moved to the figure so that
        // it does not follow the bone's animation.
        popup.Node.SetParent(Figure.Node, keepWorldPlacement: true);
        popup.SetData(attacker.BattleChar.CharClass, damage, () => _damageContainerCounter--);
    }

    public void ApplyKill()
    {
        CreatePopup().ShowDeathIcon(onDestroyAction: null);
        Die();
    }

    public void Die()
    {
        IsKilled = true;
        Figure.ClearAimOffset();
        Figure.Die();
    }

    public void Cheer()
    {
        // The dead of the record's start are skipped; IsKilled is not checked, so the caller picks
        // the survivors.
        if (!BattleChar.IsDead())
        {
            Figure.ClearAimOffset();
            Figure.Cheer();
        }
    }

    private BattlePlayPositionUi CreatePopup()
    {
        var popup = popupTemplate();
        Figure.RootBone.Add(popup.Node);
        return popup;
    }
}
