namespace Brask.Core.System;

// TODO: the device's language and culture.
public static class Locale
{
    public static Wire.Language GetSystemLanguage() => Wire.Language.En;
}
