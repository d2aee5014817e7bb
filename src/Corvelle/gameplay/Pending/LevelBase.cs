namespace Corvelle;

public partial class LevelBase : CVClass
{
    public readonly Dictionary<string, SoundClip> preparedAudioClips = [];

    public readonly List<BPMChange> bpmChanges = [];
    public int[] crotchetsInEachBar = [8, 8];
    public bool runningFromTag;
    public bool runTaggedEventsWhileScrubbing;
    public int buttonPressCount;

    public virtual void LevelEventWasRun(LevelEvent_Base levelEvent)
    {
    }

    public string EvaluateCurlyBracketsInString(string text) => text;

    public object? EvalStringWithVariables(string expression) => null;

    public object? GetVariable(string name) => null;

    public Rank GetRankFromMistakes() => Rank.S;

    public readonly Dictionary<string, CustomAnimationData> customCharacterData = [];
    public bool multiroom, dontAddEmptyStripsForPlayers;
    public float shockwaveDurationMultiplier = 1, shockwaveDistortionMultiplier = 1, shockwaveSizeMultiplier = 1;
}
