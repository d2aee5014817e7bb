namespace Corvelle;

// What stories can ask of the hub, and the story it plays between levels.
public partial class scnLevelSelect
{
    public void PlayAct5Intro(bool instant) { }

    public void PlayAct6Intro() { }

    public void PlayAct7Intro() { }

    public void PlayFinaleIntro() { }

    /// <summary>After a level passed: the introduction's end, a move to the newcomer by day, or a word in place by night.</summary>
    public IEnumerable<Wait> LevelJustPassedSequenceCo(SelectableCharacter character)
    {
        IEnumerable<Wait> steps = justPlayedLevel == Level.Intro
            ? IntroTransitionCo()
            : currentDifficulty == Difficulty.Normal
                ? PlaceToPlaceTransitionCo(justPlayedLevel)
                : SinglePlaceTransitionCo(justPlayedLevel, isThereAnyDialogue: true, spotlightFocus: true);
        foreach (Wait step in steps)
            yield return step;
    }
}
