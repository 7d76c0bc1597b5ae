/*
 * Runs the map of a war from the latest conquest model. Each model redraws the standings and
 * sectors while the war is active; once it is not, the chat is closed and a dialog leads back to
 * ConquestView. A tap on a sector fills the side panel through OnSectorSelected, and the panel's
 * attack action ends in StartBattle, which decides whether a fight may begin. The chat has its own
 * pair, MaybeOpenChat and CloseChat, which keep the buttons, the animation and _isChatOpen in
 * step.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.Conquest;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.StateTracking;
using Brask.Views.CharOverview;
using Brask.Views.Conquest;
using Brask.Views.ConquestChat;
using Brask.Views.ConquestMap.Map.Sectors;
using Brask.Views.HomeDistrict;

namespace Brask.Views.ConquestMap;

/// <summary>The battlefield of a running war: its sectors, the standings above them, and the member chat over it.</summary>
public sealed class ConquestMapController
    : EventListener,
        ConquestServiceModel.IConquestModelChanged,
        StateTracker.IStateTrackerModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public required TopBar topBar;
    /// <summary>
    /// Looked up by SectorId, so the order must match the ids of the model, and each id needs an
    /// entry here.
    /// </summary>
    public required Sector[] sectors;
    public required ConquestOpponentController opponentController;
    public required SimpleAnimation buttonAnimation;
    public required ConquestWarStandingsRenderer standingsRenderer;
    public required ModularButton spectatorModeButton;
    public required UIFlag chatUIFlag;
    public required UIFlag charUIFlag;
    public required ModularButton charButton;
    public required ModularButton chatButton;
    public required ModularButton closeChatButton;

    /// <summary>
    /// Set by MaybeOpenChat and cleared by CloseChat; leaving the map and the war's end read it to
    /// close only a chat that is open.
    /// </summary>
    private bool _isChatOpen;
    /// <summary>
    /// True from the war-over dialog until the change to ConquestView has finished or failed, so
    /// that further models without an active war do not stack a second dialog.
    /// </summary>
    private bool _isShowingWarOverDialog;
    private int _numAvailableChars;
    private ConquestModel? _conquestModel;

    /// <summary>
    /// The sector handlers are attached here and not in OnEnabled, where += would add one more at
    /// every showing and a single tap would then select several times.
    /// </summary>
    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<ConquestView, ConquestMapView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, ConquestMapView>().Done());
        closeChatButton.SetCallback(CloseChat);
        chatButton.SetCallback(MaybeOpenChat);
        // A plain tap: the screen change holds input back while it runs, and the button is ready whenever the
        // map is shown again, after the crew, a fight or a profile page.
        charButton.SetCallback(() =>
            ViewUtility
                .ShowThenHide<CharOverviewView, ConquestMapView>()
                .Then(overview =>
                    overview.AddReturnAction(
                        () => ViewUtility.Show<ConquestMapView>(),
                        "charOverview -> conquestMapView"
                    )
                )
                .Done()
        );
        foreach (var sector in sectors)
        {
            sector.OnSectorClicked += OnSectorSelected;
        }
        spectatorModeButton.SetCallback(() =>
            UserNotification
                .ShowDialog(
                    new DialogModel(
                        Localizer.Get("conquest.war.memberandparticipate.title"),
                        Localizer.Get("conquest.war.memberandparticipate.message")
                    )
                )
                .Done()
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClearPanel();
        // The members' chat lies over the map only: a way off the map takes it along, and the map comes back with
        // its buttons out and ready.
        if (_isChatOpen)
        {
            CloseChat().Done();
            // Has to follow CloseChat, which starts the Show animation that is cut short here.
            buttonAnimation.SkipToEnd();
        }
    }

    /// <summary>
    /// The flags show only for counts above zero. The button's light sweep uses the same test as
    /// charUIFlag, so the two go on and off together.
    /// </summary>
    public void OnStateTrackerModelChanged(StateTrackerModel stateModel)
    {
        chatUIFlag.SetText(stateModel.NewMemberMessageCount.ToString("N0"));
        chatUIFlag.Node.SetActive(stateModel.NewMemberMessageCount > 0);
        charUIFlag.SetText(stateModel.CharActions.ToString("N0"));
        charUIFlag.Node.SetActive(stateModel.CharActions > 0);
        charButton.EnableLightSweep(stateModel.CharActions > 0);
    }

    public void OnCharCollectionModelChanged(CharCollectionModel chars)
    {
        // Kept as a field because the number of free riders depends on two models that change
        // independently; either one's arrival recounts it.
        _numAvailableChars = chars.CountRevealedChars;
        UpdateFreeRiders();
    }

    /// <summary>The player's revealed riders that hold no sector for him, none fewer than none.</summary>
    public int FreeRiders => Math.Max(_numAvailableChars - (_conquestModel?.CharCountDefending ?? 0), 0);

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        // Stored before anything is drawn, because UpdateFreeRiders and later taps read the field
        // and not the parameter.
        _conquestModel = conquest;
        // A model without any war (the season has moved on) has no standings to draw.
        if (conquest.HasWar)
        {
            standingsRenderer.Render(conquest);
        }
        if (conquest.IsWarActive)
        {
            foreach (var sector in conquest.Sectors)
            {
                RenderSector(sectors[sector.SectorId], sector);
            }
            // Shown only to a player who cannot take part; a tap on it explains why.
            spectatorModeButton.Node.SetActive(!conquest.CanParticipateInWar());
            UpdateFreeRiders();
            return;
        }

        if (_isChatOpen)
        {
            CloseChat().Done();
        }
        if (!_isShowingWarOverDialog)
        {
            _isShowingWarOverDialog = true;
            UserNotification
                .ShowDialog(
                    new DialogModel(
                        Localizer.Get("conquest.war.ended.title"),
                        Localizer.Get("conquest.war.ended.message")
                    )
                )
                .Then(_ => ViewUtility.ShowThenHide<ConquestView, ConquestMapView>())
                .Finally(() => _isShowingWarOverDialog = false)
                .Done();
        }
    }

    /// <summary>
    /// The old selection is cleared before the war is checked, so a tap without an active war
    /// leaves no panel or ring behind. The id serves as index into both the model's sectors and the
    /// scene's, which must therefore agree.
    /// </summary>
    public void OnSectorSelected(int sectorId)
    {
        ClearPanel();
        if (_conquestModel is not { IsWarActive: true } conquest)
        {
            return;
        }
        var sector = conquest.Sectors[sectorId];
        sectors[sectorId].SetSelected(true);
        switch (sector.GetState())
        {
            case SectorState.Player:
                opponentController.RenderPlayer(sector);
                break;
            case SectorState.Opponent:
                // The action keeps the sector model of this tap, while StartBattle reads the
                // conquest model anew when it is pressed.
                opponentController.RenderOpponent(sector, () => StartBattle(sector), conquest.CanParticipateInWar());
                break;
            case SectorState.Npc:
                opponentController.RenderNpc(sector, () => StartBattle(sector), conquest.CanParticipateInWar());
                break;
            case SectorState.Battle:
                opponentController.RenderBattle(sector);
                break;
            case SectorState.NpcBattle:
                opponentController.RenderNpcBattle(sector);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(sectorId), sector.GetState(), "no such sector state");
        }
        // Comes after the rendering, since the count is written only into an active panel and
        // ClearPanel has just run.
        UpdateFreeRiders();
    }

    /// <summary>Hides the sector panel, and the ring around the sector it showed.</summary>
    private void ClearPanel()
    {
        opponentController.ClearState();
        foreach (var sector in sectors)
        {
            sector.SetSelected(false);
        }
    }

    // A player who may fight sees, beside any sector, how many riders he has free for an attack.
    private void UpdateFreeRiders()
    {
        if (
            opponentController.Node.IsActive
            && _conquestModel is { IsWarActive: true } conquest
            && conquest.CanParticipateInWar()
        )
        {
            opponentController.SetFreeRiders(FreeRiders, conquest.NumRequiredDefenders);
        }
    }

    /// <summary>
    /// The checks run in order and the first that fits decides: a fight already in this sector,
    /// then the player's own fight elsewhere, then the riders. With 9 revealed, 4 defending and 5
    /// required, 9 - 4 &gt;= 5 starts the battle at once. With 8 revealed only 4 are free: against
    /// an NPC defender that ends in an explanation, against any other it takes a confirmation.
    /// </summary>
    public void StartBattle(SectorModel sector)
    {
        // The panel actions that lead here are set only after a model was stored, and the field is
        // not set back to null; any other caller must wait for a first model too.
        var conquest = _conquestModel!;
        if (sector.HasActiveBattle())
        {
            Explain("conquest.war.activebattle.title", "conquest.war.activebattle.message");
        }
        else if (conquest.IsPlayerAlreadyFighting())
        {
            Explain("conquest.war.onebattle.title", "conquest.war.onebattle.message");
        }
        else if (_numAvailableChars - conquest.CharCountDefending >= conquest.NumRequiredDefenders)
        {
            BattleManager.StartConquestBattle(sector);
        }
        else if (sector.GetParticipant(BattleWire.PartyType.Defender).IsNpc)
        {
            Explain("conquest.war.npc.title", "conquest.war.npc.message");
        }
        else
        {
            UserNotification
                .ShowDialog(
                    new DialogModel(
                        Localizer.Get("conquest.war.nodefenders.title"),
                        Localizer.Get("conquest.war.nodefenders.message")
                    )
                        .SetConfirmCaption(Localizer.Get("battlereport.continue"))
                        .AddCancelButton()
                )
                .Done(isConfirmed =>
                {
                    // Confirming starts the battle despite too few free riders; declining changes
                    // nothing, and the panel stays.
                    if (isConfirmed)
                    {
                        BattleManager.StartConquestBattle(sector);
                    }
                });
        }
    }

    /// <summary>
    /// Opens the chat only during an active war. It also serves as a way back to the chat from
    /// other pages, by which time the war may be over; then the map simply stays without it.
    /// </summary>
    public Promise MaybeOpenChat()
    {
        if (_conquestModel is not { IsWarActive: true })
        {
            // No chat opens, so no close will make the button ready again.
            chatButton.SetEnabled(true);
            return Promise.Resolved();
        }
        // Set before the view is shown, so that leaving the map while the chat is still opening
        // closes it too.
        _isChatOpen = true;
        buttonAnimation.Play(HideTrigger).Done();
        return ViewUtility
            .Show<ConquestChatView>(chat =>
            {
                chat.SetCloseFunc(CloseChat);
                closeChatButton.Node.SetActive(true);
                closeChatButton.SetEnabled(true);
            })
            .Then(_ => { });
    }

    /// <summary>
    /// Undoes what MaybeOpenChat did to the buttons and the animation, then hides the view. The
    /// returned promise is that of the hiding, so a caller can wait for it before moving on.
    /// </summary>
    public Promise CloseChat()
    {
        // Cleared first, so that a model or a disable arriving while the view is hiding does not
        // close it again.
        _isChatOpen = false;
        chatButton.SetEnabled(true);
        closeChatButton.Node.SetActive(false);
        closeChatButton.SetEnabled(false);
        buttonAnimation.Play(ShowTrigger).Done();
        return ViewUtility.Hide<ConquestChatView>();
    }

    /// <summary>
    /// Draws one sector by its state. The states are the same five as in OnSectorSelected, and both
    /// throw on an unknown one, so a new state needs a case in each.
    /// </summary>
    private static void RenderSector(Sector scene, SectorModel sector)
    {
        switch (sector.GetState())
        {
            case SectorState.Player:
                scene.RenderPlayer(sector);
                break;
            case SectorState.Opponent:
                scene.RenderOpponent(sector);
                break;
            case SectorState.Npc:
                scene.RenderNpc(sector);
                break;
            case SectorState.Battle:
                scene.RenderBattle(sector);
                break;
            case SectorState.NpcBattle:
                scene.RenderNpcBattle(sector);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(sector), sector.GetState(), "no such sector state");
        }
    }

    /// <summary>
    /// Shows a message with no choice to make; once it is answered, the panel and the selection go,
    /// so the player picks a sector afresh.
    /// </summary>
    private void Explain(string title, string message) =>
        UserNotification
            .ShowDialog(new DialogModel(Localizer.Get(title), Localizer.Get(message)))
            .Done(_ => ClearPanel());
}
