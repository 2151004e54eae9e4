using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Cragline.Desktop.Cli;

/// <summary>
/// Every number on the command line is read here, so each bad one gets the same single clear
/// message (and exit 2) instead of a crash: whole numbers are plain decimal with an optional sign
/// ("1e3", "0x10", "2.5" and values past the range are refused), seconds are finite decimals.
/// </summary>
internal static class NumberOption
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; absent means null.</summary>
    public static Option<int?> Whole(string name, int min, int max, string description, string helpName = "N") =>
        new(name)
        {
            Description = description,
            HelpName = helpName,
            CustomParser = result => ParseWhole(result, name, min, max),
        };

    /// <summary>A whole number above 0.</summary>
    public static Option<int?> Count(string name, string description, string helpName = "N") =>
        Whole(name, 1, int.MaxValue, description, helpName);

    /// <summary>A number of seconds, 0 or more, decimals allowed.</summary>
    public static Option<double?> Seconds(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "SECONDS",
            CustomParser = result => ParseSeconds(result, name),
        };

    /// <summary>The one way a whole number is read and refused, for options that need a parser of their own.</summary>
    internal static int? ParseWhole(ArgumentResult result, string name, int min, int max)
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        result.AddError($"{name} must be {WholeRange(min, max)}, not {Quote(text)}.");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult result, string name)
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && s >= 0 && double.IsFinite(s))
            return s;
        result.AddError($"{name} must be a number of seconds, 0 or more, not {Quote(text)}.");
        return null;
    }

    private static string WholeRange(int min, int max) => (min, max) switch
    {
        (1, int.MaxValue) => "a whole number above 0",
        (int.MinValue, int.MaxValue) => "a whole number",
        _ => $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}",
    };

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    internal static string Quote(string text) => "\"" + text + "\"";
}
