using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The self-playing piano in the night train's carriage, by day and by night. The birds in the luggage rack sing on rows
/// 0 to 3 and Mrs Halvek hums on row 4; the level file turns them up and down as the piano's song goes on.
/// </summary>
public abstract class PianoLevel(CVLevelData data) : LevelBase(data)
{
    /// <summary>The birds' rows are 0 up to this one; Mrs Halvek's is the next.</summary>
    public const int LastBirdRow = 3, MrsHalvekRow = 4;

    public const float BirdsVolume = 0.9f, MrsHalvekVolume = 1;

    /// <summary>For one player the birds sing from the middle to the right, a quarter further each; she hums on the left.</summary>
    public const float BirdPanStep = 0.25f, MrsHalvekPan = -0.5f;

    /// <summary>The birds sing, or fall quiet; solo, only the first of them sings.</summary>
    [Scriptable]
    public void ToggleBirdsVolume(bool on, bool solo)
    {
        for (int index = 0; index <= LastBirdRow; index++)
        {
            Row bird = rows[index];
            bird.rowSoundVolMultiplier = on && (!solo || index == 0) ? BirdsVolume : 0;
            bird.rowSoundPan = GC.twoPlayerMode ? GC.PanP1 : index * BirdPanStep;
        }
    }

    [Scriptable]
    public void ToggleMrsHalvekVolume(bool on)
    {
        Row mrsHalvek = rows[MrsHalvekRow];
        mrsHalvek.rowSoundVolMultiplier = on ? MrsHalvekVolume : 0;
        mrsHalvek.rowSoundPan = GC.twoPlayerMode ? GC.PanP2 : MrsHalvekPan;
    }

    public override void Init()
    {
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
    }
}
