/*
 * Gives a level its calls for narrated descriptions and for ambiences.
 */
namespace Corvelle;

public partial class LevelBase
{
    public void NarrateDescription(string descID) { }

    public void StartAmbiences(float duration) { }

    public void StopAmbiences(float duration) { }
}
