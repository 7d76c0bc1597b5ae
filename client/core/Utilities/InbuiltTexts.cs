/*
 * Holds a fixed table from text key to English text, covering connection trouble, maintenance,
 * content updates, errors, the consent dialog and names for missing accounts and groups. Names
 * between double ampersands are places for values, filled in when Localizer.Get is given pairs of
 * those names. The table is built once, when the class is first used, and is exposed through a
 * read-only interface. A key or a placeholder is a contract with the code that asks for it, so
 * renaming one here means renaming it there too, while the wording around it can change freely.
 */
namespace Brask.Core.Utilities;

/// <summary>The English texts of whatever can be shown before the server's translations have arrived.</summary>
public static class InbuiltTexts
{
    /// <summary>
    /// Keys are compared exactly, including case, and are all written in lower case. A key entered
    /// twice does not fail: the later text silently replaces the earlier. The restartHint
    /// placeholder is followed by the next sentence without a space, so its value must end in one
    /// or be empty. With a size of 12 MB and an empty hint, the text reads "a total size of 12 MB.
    /// Do you want to proceed?". The backendex keys run from 0 to 9 without a gap. In the consent
    /// text, the placeholders tac, pp and coc match the last parts of the three keys after it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Inbuilt = new Dictionary<string, string>
    {
        ["maintenance.timeouttitle"] =
            "Currently there is an unstable connection to the game server. Please check your internet connection.",
        ["maintenance.tryagainlater"] = "Please try again later...",
        ["maintenance.temporarilyunavailable"] = "The Server is temporarily not available. Please come back later.",
        ["maintenance.maintenancedowntime"] = "The servers are down for maintenance. Please come back later.",
        ["maintenance.userblocked"] =
            "You have been suspended from the game. Please contact our support for further details.",
        ["maintenance.updateasmandatorytitle"] = "Update needed!",
        ["maintenance.updateasmandatorytext"] =
            "There's an update available you will need in order to continue playing. Please update in your app marketplace.",
        ["maintenance.updateasmandatorybuttoncaption"] = "Update now",
        ["maintenance.oopswithsupporttitle"] = "Oops",
        ["maintenance.oopswithsupporttext"] =
            "Someone put a stick in your wheels (which means that something went terribly wrong)! Please contact our support for assistance.",
        ["maintenance.oopswithsupportbuttoncaption"] = "Contact support",
        ["maintenance.bundleupdatetitle"] = "Update available",
        ["maintenance.bundleupdatetext"] =
            "There's a package update available with a total size of &&size&&. &&restartHint&&Do you want to proceed?",
        ["maintenance.bundleupdatelatercaption"] = "Later",
        ["maintenance.bundleupdatebuttoncaption"] = "Do it!",
        ["maintenance.bundleupdaterestarthint"] = "This will require an app restart.",
        ["maintenance.bundleupdatemandatorytitle"] = "Update required",
        ["maintenance.bundleupdatemandatorytext"] =
            "We need to update some packages with a total size of &&size&&. &&restartHint&&Do you want to proceed?",
        ["maintenance.back"] = "okay",
        ["maintenance.errormessage"] = "An error occurred. You could just try again, though.",
        ["maintenance.errortitle"] = "Action failed successfully.",
        ["maintenance.nointernet.title"] = "No stable connection",
        ["maintenance.nointernet.content"] =
            "There is currently no stable connection to the game server. Please check your internet connection.",
        ["maintenance.backendex.0"] = "An unknown error occurred. Please try again in a moment.",
        ["maintenance.backendex.1"] = "An internal error occurred. Please contact the support, if the problem persists",
        ["maintenance.backendex.2"] =
            "We have encountered an invalid request. Please try again and contact the support if the problem persists.",
        ["maintenance.backendex.3"] = "You do not meet the conditions to perform the requested operation.",
        ["maintenance.backendex.4"] = "You simply cannot get this error. It doesn't even exist!",
        ["maintenance.backendex.5"] = "The game is currently unavailable. Please try again later.",
        ["maintenance.backendex.6"] = "We couldn't log you in. Please try again or contact support.",
        ["maintenance.backendex.7"] = "We're currently in maintenance mode. Please check back later.",
        ["maintenance.backendex.8"] = "Please update your game to keep playing",
        ["maintenance.backendex.9"] = "Your account has been blocked",
        ["maintenance.authfailed"] = "We couldn't sign you in",
        ["maintenance.blockedreason"] = "Reason",
        ["maintenance.noclientbundles"] = "The server has no content for this version of the game",
        ["maintenance.noplatformbundles"] = "The server has no content for this kind of device",
        ["maintenance.bundleupdate.maxtriesreachedtitle"] = "Download failed",
        ["maintenance.bundleupdate.maxtriesreachedmessage"] =
            "The game's content could not be downloaded. Please check your internet connection and try again.",
        ["dialog.ok"] = "OK",
        ["dialog.cancel"] = "Cancel",
        ["dialog.accept"] = "Accept",
        ["dialog.importantnotice"] = "Important Notice",
        ["dialog.privacypolicy"] =
            "Please confirm that you've read and understood the &&tac&& and &&pp&& as well as our &&coc&& and that you accept them all.",
        ["dialog.privacypolicy.tac"] = "terms and conditions",
        ["dialog.privacypolicy.pp"] = "privacy policy",
        ["dialog.privacypolicy.coc"] = "code of conduct",
        // The cards of the first models are filled in while the translations are still on their way.
        ["shared.fallback.accountdeleted"] = "Lost rider",
        ["shared.fallback.accountunnamed"] = "Nameless rider",
        ["shared.fallback.groupdeleted"] = "Disbanded club",
    };
}
