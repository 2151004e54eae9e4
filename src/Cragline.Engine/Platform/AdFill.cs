using System.Globalization;

namespace Cragline.Engine.Platform;

/// <summary>Whether the simulated network has an ad when the game asks for one.</summary>
public readonly record struct AdFill
{
    private AdFill(AdFillKind kind, double probability)
    {
        Kind = kind;
        Probability = probability;
    }

    public AdFillKind Kind { get; }

    /// <summary>Chance of an ad per request, in [0, 1]; only read for <see cref="AdFillKind.Chance"/>.</summary>
    public double Probability { get; }

    public static AdFill Always => new(AdFillKind.Always, 1);

    public static AdFill Never => new(AdFillKind.Never, 0);

    public static AdFill Chance(double probability)
    {
        if (!(probability >= 0 && probability <= 1))
            throw new ArgumentOutOfRangeException(nameof(probability), probability, "Ad fill chance must be between 0 and 1.");
        return new AdFill(AdFillKind.Chance, probability);
    }

    /// <summary>
    /// Reads the command-line form: "always", "never" or "chance:P" with P in [0, 1] (invariant
    /// decimal point). On failure <paramref name="error"/> says what was wrong and what is accepted.
    /// </summary>
    public static bool TryParse(string? text, out AdFill fill, out string error)
    {
        fill = Always;
        error = "";
        var value = (text ?? "").Trim();

        if (value.Equals("always", StringComparison.OrdinalIgnoreCase))
            return true;

        if (value.Equals("never", StringComparison.OrdinalIgnoreCase))
        {
            fill = Never;
            return true;
        }

        const string chancePrefix = "chance:";
        if (value.StartsWith(chancePrefix, StringComparison.OrdinalIgnoreCase))
        {
            var number = value[chancePrefix.Length..];
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p >= 0 && p <= 1)
            {
                fill = Chance(p);
                return true;
            }

            error = $"Ad fill chance \"{number}\" must be a number from 0 to 1, e.g. chance:0.5.";
            return false;
        }

        error = $"Ad fill \"{value}\" is not one of: always, never, chance:P (P from 0 to 1, e.g. chance:0.5).";
        return false;
    }

    public override string ToString() => Kind switch
    {
        AdFillKind.Never => "never",
        AdFillKind.Chance => "chance:" + Probability.ToString("R", CultureInfo.InvariantCulture),
        _ => "always",
    };
}
