using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The rave in the records room after Doruv's letter. The level file tints the room's front wall to the lights, shatters
/// room 3's picture like a pane of glass at the drop, and asks the results to show no rank line. Bars 21 to 24 are a
/// cutscene that a player who has tried the level before may skip to bar 25.
/// </summary>
public sealed class Level_DoruvRave(CVLevelData data) : LevelBase(data)
{
    public const int CutsceneStart = 20, CutsceneEnd = 25;

    private const int GlassRoom = 2;

    public ShatteredGlass? glass;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        glass = LoadPublicPrefab(ShatteredGlass.TemplateName).Get<ShatteredGlass>();
        if (glass is not null)
        {
            glass.Node.Position = game.rooms[GlassRoom].Node.Position;
            glass.Node.Active = false;
        }

        cutsceneBarsDesc = [(CutsceneStart, CutsceneEnd)];
        yield return Wait.NextFrame;
    }

    /// <summary>Tints the front of a room's records room to a colour and fades it to an opacity, over so many beats.</summary>
    [Scriptable]
    public void TintRecordsRoomForeground(int room, string colorHex, float opacity, float beats, string easeStr)
    {
        Ease ease = Level_ZeveveDuet.EaseNamed(easeStr);
        if (ScriptExtra(game.rooms.ElementAtOrDefault(room)?.recordsRoom?.Get<CVRecordsRoom>(), $"records room in room {room}") is not { } records)
            return;

        SpriteRenderer front = records.foreground;
        float seconds = conductor.DurationBeatsToTime(beats);
        front.OwnMaterial.TweenColor(CVShaderProperties.OverlayColorID, CVEditorUtils.HexToColor(colorHex), seconds).Eased(ease)
            .WithTarget(front);
        Tween.To(() => front.Alpha, value => front.Alpha = value, opacity, seconds).Eased(ease).WithTarget(front);
    }

    [Scriptable]
    public void ShatterGlass() => glass?.Shatter(game.rooms[GlassRoom]);

    [Scriptable]
    public void SkipRank() => skipRankText = true;
}
