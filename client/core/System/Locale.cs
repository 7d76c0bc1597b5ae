using System.Globalization;

namespace Brask.Core.System;

/// <summary>What follows from the device's language: the culture, the language of the texts and the regional chat.</summary>
public static class Locale
{
    public static CultureInfo Culture { get; private set; } = CultureInfo.GetCultureInfo("en-US");

    public static RegionInfo Region { get; private set; } = new(Culture.Name);

    public static void Init()
    {
        Culture = GetCulture();
        Region = new RegionInfo(Culture.Name);
        ChangeThreadCulture(Culture);
    }

    public static void ChangeThreadCulture(CultureInfo culture) =>
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;

    public static CultureInfo GetCulture() =>
        CultureInfo.GetCultureInfo(
            GetSystemLanguage() switch
            {
                Wire.Language.De => "de-DE",
                Wire.Language.Es => "es-ES",
                Wire.Language.Fr => "fr-FR",
                Wire.Language.It => "it-IT",
                Wire.Language.Pt => "pt-PT",
                Wire.Language.Nl => "nl-NL",
                _ => "en-US",
            }
        );

    /// <summary>The language of the game's texts. Some languages have a chat of their own, but no texts.</summary>
    public static Wire.Language GetSystemLanguage() =>
        GetRegionalChannelLanguage() switch
        {
            Wire.Language.UnknownLanguage or Wire.Language.Pl or Wire.Language.Ru or Wire.Language.Tr =>
                Wire.Language.En,
            var translated => translated,
        };

    /// <summary>The language of the player's regional chat; unknown if there is none.</summary>
    public static Wire.Language GetRegionalChannelLanguage() =>
        Host.Device.Language switch
        {
            "nl" => Wire.Language.Nl,
            "en" => Wire.Language.En,
            "fr" => Wire.Language.Fr,
            "de" => Wire.Language.De,
            "it" => Wire.Language.It,
            "pl" => Wire.Language.Pl,
            "pt" => Wire.Language.Pt,
            "ru" => Wire.Language.Ru,
            "es" => Wire.Language.Es,
            "tr" => Wire.Language.Tr,
            _ => Wire.Language.UnknownLanguage,
        };
}
