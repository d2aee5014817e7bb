/*
 * Gives a level its bar jumps and its test for which row gets a beat.
 */
namespace Corvelle;

public partial class LevelBase
{
    public void SetNextBar(int barNumber)
    {
    }

    public void SetNextBarRelative(int barNumber)
    {
    }

    public bool RowGetsBeat(int originalRow, int rowID, string? tag) => rowID == originalRow;
}
