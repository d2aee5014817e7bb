namespace Corvelle;

public partial class scnGame : scnBase
{
    public static LevelSource levelToLoadSource;
    public static string currentLevelPath = "";
    public static string internalIdentifier = "";
    public static bool attemptToLoadTutorial;
    public static float levelSpeed = 1;
    public static bool loadDogMode;
    public static bool pauseBlocked;
    public static bool drumMode;
    public static bool goToScnMenuAfterAllTogether;

    public readonly List<Beat> beats = [];
    public LevelBase currentLevel = null!;
    public float HoldDurationToSkipCutscene;

    public static new scnGame? instance => scnBase.instance as scnGame;

    public void StopBeats(bool killHalfwayPlayingSounds, int bar)
    {
    }

    public void MoveBackTimedActions(double moveBackBy)
    {
    }

    public void MoveBackBeats(double time)
    {
    }

    public void RefreshRowPlayersScrub()
    {
    }

    public void RefreshBeatSkipAesthetics()
    {
    }

    public void RefreshSyncopationAesthetics()
    {
    }

    public void RepositionRowsAndStrips(bool instant)
    {
    }

    public static bool tapsOnly;
    public bool paused;
    public CVPauseMenu? pauseMenu;
    public int leftFinger = -1;
    public int rightFinger = -1;

    public void SwitchPlayers()
    {
    }

    public void LoadPlayerHandPopSounds()
    {
    }

    public readonly List<TimedAction> timedActions = [];
    public readonly List<HitInfo> allHitOffsets = [];
    public readonly List<HitInfo>[] rowsHitOffsets = [.. Enumerable.Range(0, GC.MaxRowCount).Select(_ => new List<HitInfo>())];
    public bool reducedFlash;

    public readonly record struct HitInfo(int bar, OffsetType offsetType);

    public CVRoom[] rooms = new CVRoom[GC.RoomsCount];
    public Row[] rows = new Row[GC.MaxRowCount];
    public readonly List<Node> renderTextureQuads = [];
    public StageText syncText = null!;
    public float syncHitRemainingTime;
    public Color flashBorderColor;
    public WindowChoreographer? windowChoreographer;
    public TopCamera? topCamera;
    public UICamera? uiCamera;
    public UICamera? pauseMenuCamera;
    public WindowCamera? windowCamera;

    public bool windowDancing => windowChoreographer is not null;

    public int roomScale => GC.RoomRenderTextureScale;

    public void OnMistakeOrHeal(float offset, float weight, Row? row, bool removeMistakes, CVPlayer player)
    {
    }
}
