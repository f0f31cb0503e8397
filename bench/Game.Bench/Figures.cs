using System.Globalization;

namespace Game.Bench;

/// <summary>Reading a child's printed figures and summing them up.</summary>
internal static class Figures
{
    /// <summary>The number a child printed on its "<paramref name="name"/> seconds" line; NaN when it printed none.</summary>
    public static double Seconds(string output, string name)
    {
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(name + " ", StringComparison.Ordinal))
                return double.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture);
        }
        return double.NaN;
    }

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
