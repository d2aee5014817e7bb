using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// A test stage and nothing more: the dojo's techno at 200 beats a minute over three layers of falling code, each nearer
/// one larger and faster than the one behind it, with the bar number written in the corner. It has no rows and no end.
/// </summary>
public sealed class Level_Playground : LevelBase
{
    public const string Song = "sndDojoTechno";

    /// <summary>The song is a little faster than this; the stage keeps a round tempo.</summary>
    public const float Bpm = 200;

    private const int MatrixSlots = 5;

    /// <summary>The three layers that are filled: their pictures, how fast each falls, its order and its size.</summary>
    private static readonly (string Sprite, float ScrollY, int Order, float Scale)[] MatrixLayers =
    [
        ("Matrix/0", 1, 5, 0.75f),
        ("Matrix/1", 2, 6, 1.5f),
        ("Matrix/2", 3, 7, 2.25f),
    ];

    public Background?[] arrMatrix = new Background?[MatrixSlots];

    public Level_Playground()
    {
    }

    public override void Init()
    {
        songsUsed = [Song];
        heartExplodeType = HeartExplodeType.Instant;
        isOneRowButNotBoss = true;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        int bar = conductor.barNumber;
        Vfx.debugText = "Bar: " + bar;
        if (bar != 1)
            return;

        conductor.SetBPM(Bpm);
        PlayMusic(Song);
        arrMatrix = new Background?[MatrixSlots];
        for (int layer = 0; layer < MatrixLayers.Length; layer++)
        {
            (string sprite, float scrollY, int order, float scale) = MatrixLayers[layer];
            arrMatrix[layer] = Vfx.AddBg(sprite, 0, scrollY, isForeground: false, room: 0).SetBackgroundOrder(order).SetScale(scale);
        }
    }

    public override void actions()
    {
    }
}
