using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Rusko's physiotherapy. Every stretch is a held beat, and each one held to the end bursts at its release; a press that
/// is a little off before then takes the burst back. The level file also hangs a bungee rope from the ceiling, rummages
/// through the physio's bag, clears the beats when the session is cut short and runs a tagged scene on a timer. Rusko can
/// overhear three conversations in the ward; hearing all three earns an achievement, in the story's own level only.
/// </summary>
public sealed class Level_AthleteTherapy : LevelBase
{
    public const string ExplosionSound = "Sfx\\ClapsAndExplosions\\sndExplodeNewv1_Highpass";
    public const string RummageSound = "Sfx/Other/sndStretchRummage";

    /// <summary>The conversations to overhear for the achievement.</summary>
    public const int ConversationsToOverhear = 3;

    private const float ExplosionVolume = 0.3f;
    private const float RummageDelaySeconds = 2.3f, RummageFadeSeconds = 0.15f;
    private const int SparklessRow = 0;

    public Voice? hitSound;
    [Scriptable] public double hitTime;
    public BungeeRope? rope;
    [Scriptable] public float timerDestination;
    [Scriptable] public string? tagToRunAfterTimer;
    public Voice? rummageSound;
    [Scriptable] public int eavesdroppingProgress;

    private readonly double loadedAt = Clock.Time;

    public Level_AthleteTherapy(CVLevelData data)
        : base(data)
    {
    }

    private float SecondsSinceLoad => (float)(Clock.Time - loadedAt);

    public override IEnumerable<Wait> LoadBigAssets()
    {
        Node made = LoadPublicPrefab(BungeeRope.TemplateName);
        rope = made.Get<BungeeRope>();
        made.Active = false;
        yield break;
    }

    public override void preactions()
    {
        if (conductor.barNumber == 1 && ScriptRow(SparklessRow) is { } row)
            row.playerParticle.Node.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        if (string.IsNullOrEmpty(tagToRunAfterTimer) || SecondsSinceLoad < timerDestination)
            return;

        string tag = tagToRunAfterTimer;
        tagToRunAfterTimer = null;
        RunTag(tag);
    }

    /// <summary>A press that is a little off takes back the burst of the last hold, if it has not gone off yet.</summary>
    public override void OnHit(HitType hitType, Beat beat)
    {
        if (hitType == HitType.JustMiss && conductor.audioPos < hitTime && hitSound is { } burst)
            burst.Stop();
    }

    /// <summary>Whatever the press was like, the hold bursts when it is due to be let go.</summary>
    public override void OnHeldPress(HitType hitType, Beat beat)
    {
        hitTime = beat.releaseTime;
        hitSound = AudioManager.Play(ExplosionSound, hitTime, ExplosionVolume);
    }

    [Scriptable]
    public void MoveRope(float x, float y) => rope?.Node.Position = new Vector3(x, y, 0);

    [Scriptable]
    public void ShowRope(bool show) => rope?.Node.Active = show;

    [Scriptable]
    public void ScheduleRummageSound() => Tween.Sequence()
        .InsertCall(RummageDelaySeconds, () => rummageSound = AudioManager.PlayImmediately(RummageSound))
        .WithTarget(this)
        .Unscaled();

    [Scriptable]
    public void FadeRummageSound()
    {
        if (rummageSound is not { } sound)
            return;

        Tween.To(() => sound.Volume, volume => sound.Volume = volume, 0, RummageFadeSeconds).OnComplete(sound.Stop);
    }

    /// <summary>Every pending beat goes, also one under way; what they already scheduled plays out, but held sounds stop.</summary>
    [Scriptable]
    public void KillBeats()
    {
        foreach (Beat beat in game.beats.ToArray())
            beat.DestroyBeat(killSounds: false, evenIfHalfwayPlaying: true, cutHeldSounds: true);
    }

    [Scriptable]
    public void StartTimer(float beats, string tagToRun) =>
        (timerDestination, tagToRunAfterTimer) = (SecondsSinceLoad + beats * conductor.crotchet, tagToRun);

    [Scriptable]
    public void IncrementEavesdroppingProgress() => eavesdroppingProgress++;

    /// <summary>Exactly three: a player's file that borrows this class and counts along never unlocks it.</summary>
    [Scriptable]
    public void TryGrantEavesdroppingAchievement()
    {
        if (eavesdroppingProgress == ConversationsToOverhear && playsBuiltInLevel)
            Persistence.UnlockAchievement(Achievement.Eavesdropping);
    }
}
