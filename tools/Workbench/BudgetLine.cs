using System.Globalization;

namespace Volleyball.Workbench;

/// <summary>One budget, the figure measured against it, and whether the figure is within it.</summary>
readonly record struct BudgetLine(string budget, string figure, bool within)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{(within ? "pass" : "MISS")}  {budget,-52} {figure}");

    /// <summary>Prints the lines as one table under a heading.</summary>
    public static void Print(string heading, IEnumerable<BudgetLine> lines)
    {
        Console.WriteLine(heading);
        foreach (var line in lines)
            Console.WriteLine("  " + line);
    }
}
