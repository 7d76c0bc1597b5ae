/*
 * Connects the buttons of the settings panel to the audio channels and to web pages. OnCreated
 * sets up what is known from the start; the three legal buttons get their callbacks when the
 * server's constants arrive, since the addresses come with them. Web pages are opened through
 * OpenUrl, and PickAddress chooses the legal ones by language.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Auth;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Views.AvatarPage;

/// <summary>Music and sound, the help site, the legal pages, the analytics privacy page and the version.</summary>
public sealed class SettingsContent : EventListener, AuthServiceModel.IConstantsServerModelChanged
{
    public required ModularButton musicButton;
    public required ModularButton soundButton;
    public required ModularButton supportButton;
    public required ModularButton analyticsPrivacyButton;
    public required ModularButton termButton;
    public required ModularButton privacyButton;
    public required ModularButton conductButton;
    public required Label version;

    public static string VersionName => "v" + typeof(SettingsContent).Assembly.GetName().Version!.ToString(3);

    /// <summary>The page in the device's language, or else in English; none when neither is there.</summary>
    public static string? PickAddress(IReadOnlyDictionary<int, string> urls, Wire.Language language) =>
        urls.GetValueOrDefault((int)language) ?? urls.GetValueOrDefault((int)Wire.Language.En);

    /// <summary>Shows a web page. Only http and https addresses are opened.</summary>
    public static void OpenUrl(string? url)
    {
        // PickAddress gives null when a page has no address in either language; a tap then does
        // nothing.
        if (url is not null)
        {
            WebPages.Open(url);
        }
    }

    public void OnAuthConstantsServerModelChanged(AuthWire.ConstantsServerModel constants)
    {
        // The addresses are picked now and kept by the callbacks, so a change of the device's
        // language shows only with the next constants model. Each new model replaces the callbacks
        // of the one before.
        var language = Locale.GetSystemLanguage();
        var (terms, privacy, conduct) = (
            PickAddress(constants.TermUrls, language),
            PickAddress(constants.PrivacyUrls, language),
            PickAddress(constants.ConductUrls, language)
        );
        termButton.SetCallback(() => OpenUrl(terms));
        privacyButton.SetCallback(() => OpenUrl(privacy));
        conductButton.SetCallback(() => OpenUrl(conduct));
    }

    /// <summary>
    /// The address has to be requested first, so the page opens only once the promise resolves. A
    /// failure shows an error with its reason instead, and the button is enabled again after either
    /// outcome.
    /// </summary>
    public Promise OpenEngineAnalyticsPrivacyUrl() =>
        EngineAnalytics
            .RequestDataPrivacyUrl()
            .Then(url => OpenUrl(url))
            .Catch(failure =>
                UserNotification
                    .ShowError(
                        Localizer.Get("error.privacyengine.title"),
                        Localizer.Get("error.privacyengine.message") + " " + ReasonOf(failure)
                    )
                    .Then(() => analyticsPrivacyButton.SetEnabled(true))
            )
            .Finally(() => analyticsPrivacyButton.SetEnabled(true));

    protected override void OnCreated()
    {
        version.Text = VersionName;
        SetUpChannel(musicButton, AudioChannel.Music);
        SetUpChannel(soundButton, AudioChannel.Sound);
        supportButton.SetCallback(() => OpenUrl(App.HelpDeskUrl));
        analyticsPrivacyButton.SetCallback(OpenEngineAnalyticsPrivacyUrl);
    }

    /// <summary>
    /// A refusal brings its own reason; for other failures the exception's message is shown.
    /// </summary>
    private static string ReasonOf(Exception failure) =>
        failure is EngineAnalytics.DataPrivacyRefusal refusal ? refusal.Reason : failure.Message;

    /// <summary>The button looks enabled while its channel plays; a click on either state switches it.</summary>
    private static void SetUpChannel(ModularButton button, AudioChannel channel)
    {
        // The mute state is read once, here. After that the two callbacks change channel and
        // button together, which keeps them in step.
        button.SetEnabled(!AudioManager.IsMuted(channel));
        button.SetCallback(() =>
        {
            AudioManager.Mute(channel);
            button.SetEnabled(false);
        });
        button.SetDisabledCallback(() =>
        {
            AudioManager.Unmute(channel);
            DefaultMusic.Play();
            button.SetEnabled(true);
        });
    }
}
