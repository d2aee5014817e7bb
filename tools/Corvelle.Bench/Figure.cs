namespace Corvelle.Bench;

/// <summary>
/// One row of the table, with the bound that it should keep, if any, and a note of what the value alone does not tell.
/// </summary>
internal sealed record Figure(
    string Name, double Value, string Unit, double? AtMost = null, double? AtLeast = null, string Note = "")
{
    public static string Heading => Row("Figure", "Value", "Unit", "Goal", "", "");

    public override string ToString()
    {
        string goal = AtMost is not null ? $"<= {AtMost}" : AtLeast is not null ? $">= {AtLeast}" : "";
        string verdict = goal == "" ? "" : double.IsNaN(Value) || Value > AtMost || Value < AtLeast ? "MISSED" : "ok";
        return Row(Name, $"{Value:#,0.###}", Unit, goal, verdict, Note);
    }

    private static string Row(string name, string value, string unit, string goal, string verdict, string note) =>
        $"{name,-76} {value,12} {unit,-14} {goal,-10} {verdict,-6} {note}".TrimEnd();
}
