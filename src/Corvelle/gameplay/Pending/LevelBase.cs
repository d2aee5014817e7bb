namespace Corvelle;

public partial class LevelBase
{
    public string EvaluateCurlyBracketsInString(string text) => text;

    public object? EvalStringWithVariables(string expression) => null;

    public object? GetVariable(string name) => null;

    public Rank GetRankFromMistakes() => Rank.S;

    public void SetRankDescriptionsFromLocalizationData(string levelName)
    {
    }

    public void SetNextBar(int barNumber)
    {
    }

    public void SetNextBarRelative(int barNumber)
    {
    }
}
