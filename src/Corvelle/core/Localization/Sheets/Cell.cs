using System.Globalization;

namespace Corvelle.Core;

/// <summary>The address of a cell, counted from 1, and its name in a spreadsheet ("C7").</summary>
public sealed class Cell(int col = 1, int row = 1)
{
    private const int Letters = 26;

    public int col { get; set; } = col;

    public int row { get; set; } = row;

    /// <summary>A name without a row's number changes nothing; one without letters changes only the row.</summary>
    public string key
    {
        get => LettersOf(col) + row.ToString(CultureInfo.InvariantCulture);
        set
        {
            int digits = value.AsSpan().IndexOfAnyInRange('0', '9');
            if (digits < 0 || !int.TryParse(value.AsSpan(digits), CultureInfo.InvariantCulture, out int number))
                return;

            row = number;
            if (digits > 0)
                col = ColumnOf(value[..digits]);
        }
    }

    public static int ColumnOf(string letters) =>
        letters.ToUpperInvariant().Aggregate(0, (column, letter) => column * Letters + letter - 'A' + 1);

    private static string LettersOf(int column) =>
        column <= 0 ? "" : LettersOf((column - 1) / Letters) + (char)('A' + (column - 1) % Letters);
}
