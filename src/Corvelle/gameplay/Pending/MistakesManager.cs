/*
 * Keeps one running total of mistakes for all players: AddMistake adds the weight, and neither the
 * player nor the offset changes the sum.
 */
namespace Corvelle;

public partial class MistakesManager
{
    public float mistakes;

    public int consecutiveMistakesP1, consecutiveMistakesP2;

    public void AddMistake(CVPlayer player, float offset, float weight) => mistakes += weight;

    public void RemoveMistake(CVPlayer player, float weight)
    {
    }

    public float GetAverage(CVPlayer player) => 0;

    public void SaveMistakesData()
    {
    }
}
