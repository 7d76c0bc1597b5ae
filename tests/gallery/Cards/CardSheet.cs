/*
 * Prepares what the game's widgets need to run without a server, then lets a derived scene fill
 * the canvas. Build mounts the content, applies the English texts, adds the app's services and the
 * studios, and publishes the character tables. Only then does it call Fill, so a derived scene can
 * use these at once. Publish, Gun and the layout helpers serve the derived scenes.
 */
using Brask.Content;
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.GameData.Characters;
using Brask.GameData.Texts;
using Brask.GameData.Weapons;
using Brask.Shared;
using Brask.Shared.Character;
using Brask.Shared.ItemStreams;

namespace Brask.Gallery.Cards;

/// <summary>A sheet of widgets that are fed the game's own content and tables, without a server.</summary>
internal abstract class CardSheet : IGalleryScene
{
    protected static CharacterWire.ConstantsServerModel Tables => CharacterConstants.Model;

    protected static ProfileWire.Profile Player { get; } =
        new() { Name = "Old Man Rust", Appearance = Recruits.Dutch.Appearance };

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        Localizer.Texts.Apply(
            new() { LangTexts = { [(int)Wire.Language.En] = new() { Texts = { EnglishTexts.All.ToDictionary() } } } }
        );
        // The app comes before Fill because derived scenes read its clock and its timer.
        stage.Add(new Node("App").With(new App(), new CoroutineProvider(), new AndroidBackButtonListener()));
        stage.Add(CharacterStudioLayout.Build());
        stage.Add(Shared.Bikes.BikeStudioLayout.Build());
        Publish<CharacterServiceModel.IConstantsServerModelChanged, CharacterWire.ConstantsServerModel>(
            Tables,
            (listener, model) => listener.OnCharacterConstantsServerModelChanged(model)
        );
        var sheet = stage.Add(Ui.Canvas("Sheet", Theme.Backdrop()));
        // Added after the canvas but before Fill, so that a scene can start item streams while it
        // fills the sheet.
        stage.Add(ItemStreamLayout.Build());
        Fill(sheet);
    }

    /// <summary>
    /// Called once, at the end of Build, with a sheet that is already on the stage.
    /// </summary>
    protected abstract void Fill(UiNode sheet);

    /// <summary>
    /// Makes a publisher for this one call, which hands the model to listeners of the given type
    /// through the delegate.
    /// </summary>
    protected static void Publish<TListener, TModel>(TModel model, Action<TListener, TModel> deliver)
        where TListener : class, EventRegistry.IListener
        where TModel : class => new Publisher<TModel, TListener>(deliver).Publish(model);

    protected static UiNode Captioned(string caption, UiNode widget) =>
        Ui.Column(Spacing.Small, widget, Theme.Note(caption).FontSize(20).Centered());

    protected static UiNode Centred(params IEnumerable<UiNode> widgets) =>
        Ui.Row(Spacing.Large, widgets).Align(Anchor.Center);

    /// <summary>
    /// The item level follows from the required level: level 14 gives 14 times the factor in the
    /// tables.
    /// </summary>
    protected static WeaponModel Gun(WeaponKind kind, int level) =>
        new(
            Tables,
            new GameWire.Reward.Types.Weapon
            {
                TemplateId = kind.Id,
                Quality = kind.Quality,
                ReqLevel = level,
                ItemLevel = level * Tables.ItemLevelFactor,
            }
        );

    private sealed class Publisher<TModel, TListener>(Action<TListener, TModel> deliver)
        : AModelPublisher<TModel, TListener>(deliver)
        where TListener : class, EventRegistry.IListener
        where TModel : class;
}
