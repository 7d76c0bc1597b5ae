using System.Security.Cryptography;
using System.Text;
using Brask.Core.System;

namespace Brask.Core.Utilities;

public static partial class Utils
{
    private const double Thousand = 1e3;
    private const double Million = 1e6;
    private const double Billion = 1e9;
    private const double SizeUnitStep = 1024;
    private const string AdLogPrefix = "[DBG_AD] - ";

    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>An amount in three digits and a suffix, as in "1.23K". It is cut, never rounded up.</summary>
    public static string ShortNum(double num, bool signed = false)
    {
        var sign =
            num < 0 ? "-"
            : signed ? "+"
            : "";
        return sign + DoShortNum(Math.Abs(num));
    }

    public static string DoShortNum(double num)
    {
        num = Math.Floor(num);
        if (num < Thousand)
        {
            return num.ToString("N0");
        }

        var (divisor, suffixKey) = num switch
        {
            < Million => (Thousand, "shared.shortnum.thousand"),
            < Billion => (Million, "shared.shortnum.million"),
            _ => (Billion, "shared.shortnum.billion"),
        };
        var decimals = DecimalsForThreeDigits(num / divisor);
        // Cut while the amount is still a whole number: 1.15 has no exact binary form, and would come out as 1.14.
        var cut = num - num % (divisor / Math.Pow(10, decimals));
        return (cut / divisor).ToString($"F{decimals}") + Localizer.Get(suffixKey);
    }

    public static string PercentNum(float fraction) => fraction.ToString("P0");

    public static string FileSize(double bytes)
    {
        var size = Math.Max(0, bytes);
        var unit = 0;
        for (; size >= SizeUnitStep && unit < SizeUnits.Length - 1; unit++)
        {
            size /= SizeUnitStep;
        }
        return size.ToString($"F{DecimalsForThreeDigits(size)}") + SizeUnits[unit];
    }

    /// <summary>Empty for an empty text, so that a missing identifier does not travel as the hash of nothing.</summary>
    public static string Md5Hash(string? text) =>
        string.IsNullOrEmpty(text) ? "" : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static void AddAll<T>(ref T[] array, T[] added) => array = [.. array, .. added];

    public static void DebugAdInfo(string message) => Log.Info(AdLogPrefix + message);

    public static void DebugAdWarning(string message) => Log.Warning(AdLogPrefix + message);

    public static void DebugChanges(string source, object newValue, object? oldValue) =>
        Log.Info($"VVVV - {source} ({newValue.GetHashCode():x8} <-> {oldValue?.GetHashCode() ?? 0:x8})");

    private static int DecimalsForThreeDigits(double value) =>
        value switch
        {
            < 10 => 2,
            < 100 => 1,
            _ => 0,
        };
}
