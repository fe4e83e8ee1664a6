using System.Globalization;

namespace Hextrail.Generator;

/// <summary>A range of difficulty, as the move model measures it (bits of luck a careless player needs).</summary>
public readonly record struct DifficultyBand(double Low, double High)
{
    /// <summary>
    /// A difficulty this close to an edge counts as inside on every machine: it is the logarithm of a
    /// chance, and maths libraries may differ in the last bits of a logarithm.
    /// </summary>
    private const double EDGE_GUARD = 1e-9;

    public bool Contains(double difficulty) => !IsBelow(difficulty) && !IsAbove(difficulty);

    public bool IsBelow(double difficulty) => difficulty < Low - EDGE_GUARD;

    public bool IsAbove(double difficulty) => difficulty > High + EDGE_GUARD;

    /// <summary>How far a difficulty lies outside the band; 0 inside.</summary>
    public double Distance(double difficulty) => IsBelow(difficulty) ? Low - difficulty : IsAbove(difficulty) ? difficulty - High : 0;

    /// <summary>Reads "LOW-HIGH", e.g. "9.8-17.8", with LOW below HIGH and neither below 0.</summary>
    public static bool TryParse(string text, out DifficultyBand band)
    {
        band = default;
        var parts = text.Split('-');
        if (parts.Length != 2) return false;
        if (!double.TryParse(parts[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double low)) return false;
        if (!double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double high)) return false;
        if (low >= high) return false;
        band = new DifficultyBand(low, high);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Low}-{High}");
}
