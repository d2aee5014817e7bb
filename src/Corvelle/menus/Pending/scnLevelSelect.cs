/*
 * Narrows the base scene's instance to the hub, null for another scene, and passes level sequences
 * straight to GoToLevel.
 */
namespace Corvelle;

public partial class scnLevelSelect : scnBase
{
    public static new scnLevelSelect? instance => scnBase.instance as scnLevelSelect;

    public void GoToLevelSequence(string levelToGo) => GoToLevel(levelToGo);

    public CVInk? cvInk;

    public SoundListener? listener;

    public static bool playerQuitLevel;
}
