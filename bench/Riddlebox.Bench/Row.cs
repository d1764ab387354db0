namespace Riddlebox.Bench;

/// <summary>One figure, and the most that it may be.</summary>
/// <param name="Note">Where the figure comes from, or what stands beside it.</param>
internal sealed record Row(string What, double Measured, double Reach, string Unit, string? Note = null)
{
    public bool IsMet => Measured <= Reach;

    private string[] Cells =>
        [What, $"{Measured:0.##} {Unit}" + (Note is null ? "" : $" ({Note})"), $"{Reach} {Unit}", IsMet ? "met" : "MISSED"];

    /// <summary>The rows in Markdown.</summary>
    public static string Table(IEnumerable<Row> rows)
    {
        List<string[]> lines = [["what", "measured", "reach", ""], .. rows.Select(row => row.Cells)];
        var widths = lines[0].Select((_, column) => lines.Max(line => line[column].Length)).ToList();
        lines.Insert(1, [.. widths.Select(width => new string('-', width))]);
        return string.Concat(lines.Select(line => $"| {string.Join(" | ", line.Zip(widths, (cell, width) => cell.PadRight(width)))} |\n"));
    }
}
