using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Everyone on the roof for the last song of the story. From bar 30 the hospital's corridor runs past in the third room
/// while the credits roll up the second, carrying that room's rows off with them, and then the walls of pre-order names
/// slide by. The level file sets how fast the credits and the names go.
/// </summary>
public sealed class Level_AllTogether(CVLevelData data) : LevelBase(data)
{
    public const int RunBar = 30;

    /// <summary>The corridor's speed once the run starts, in units a second.</summary>
    public const float runningSpeed = 200;

    public const string CreditsAsset = "CVCredits/CVCredits";
    public static readonly Vector3 WardPlace = new(7020, 99, 0);

    private const int WardRoom = 2, CreditsRoom = 1;

    public CVMainWard? room2Ward;
    public IStageCredits? credits;
    public Tween? speedTween;

    /// <summary>Upward speed of the credits, in units a second.</summary>
    [Scriptable]
    public float creditsSpeed;

    /// <summary>Leftward speed of the name walls, in units a second.</summary>
    [Scriptable]
    public float preordersSpeed;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        room2Ward = LoadLevelAsset<CVMainWard>();
        room2Ward.ToggleSeamless(true);
        room2Ward.Node.LocalPosition = WardPlace;
        room2Ward.scrollRoom = WardRoom;

        foreach (IStageCredits old in SceneLoader.FindAll<IStageCredits>(includeInactive: true))
            old.Node.Destroy();
        credits = LoadLevelAsset(CreditsAsset).Get<IStageCredits>();
        if (credits is not null)
        {
            credits.MarkInLevel();
            credits.Node.Position = credits.Node.Position with { X = CreditsRoom * CVRoom.RoomsXOffset };
        }

        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber == 1)
            game.handControllerOnTop.Show(false);
    }

    public override void actions()
    {
        if (conductor.barNumber != RunBar)
            return;

        scrExecuteOnUpdate.Add(Update2);
        room2Ward?.scrollSpeed = runningSpeed;
        creditsSpeed = 0;
    }

    [Scriptable]
    public void SetWardNight() => SetWards(true);

    [Scriptable]
    public void SetWardDay() => SetWards(false);

    private static void SetWards(bool night)
    {
        foreach (CVMainWard ward in SceneLoader.FindAll<CVMainWard>(includeInactive: true))
            ward.SetNightMode(night);
    }

    /// <summary>The second room's rows ride up with the credits, staying where they are on the screen until the credits move.</summary>
    [Scriptable]
    public void BeginCredits()
    {
        if (ScriptExtra(credits, "credits") is not { } rolling)
            return;

        foreach (RowEntity row in RowsOfCreditsRoom())
            row.Node.SetParent(rolling.Node, keepWorldPose: true);
        rolling.RewindLogo();
    }

    [Scriptable]
    public void EndCredits()
    {
        foreach (RowEntity row in RowsOfCreditsRoom())
            row.Node.SetParent(game.rooms[CreditsRoom].rowContainer, keepWorldPose: true);
    }

    [Scriptable]
    public void BeginPreorders()
    {
        speedTween?.Kill();
        creditsSpeed = 0;
        ScriptExtra(credits, "credits")?.SwitchToPreorders();
    }

    /// <summary>Ramps the credits' speed; an ease that no curve has is a mistake in the file, found once the ramp before is stopped.</summary>
    [Scriptable]
    public void TweenCreditsSpeed(float s, float d, string e)
    {
        speedTween?.Kill();
        Ease ease = Level_ZeveveDuet.EaseNamed(e);
        speedTween = Tween.To(() => creditsSpeed, value => creditsSpeed = value, s, d).Eased(ease);
    }

    /// <summary>Moves the credits each frame while their speeds are above zero.</summary>
    public void Update2()
    {
        if (credits?.Node.IfAlive() is not { } moving)
            return;

        float step = Clock.Delta;
        if (creditsSpeed > 0)
            moving.LocalY += creditsSpeed * step;
        if (preordersSpeed > 0)
            moving.LocalX -= preordersSpeed * step;
    }

    private IEnumerable<RowEntity> RowsOfCreditsRoom() =>
        rows.Where(row => row.room == CreditsRoom && row.ent is not null).Select(row => row.ent!).ToList();
}
