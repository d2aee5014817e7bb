using Corvelle.Editor;
using static Corvelle.Levels.LevelEventType;

namespace Corvelle.Levels;

// How the editor groups the event types.
public static partial class CVEditorConstants
{
    /// <summary>Editing one of these redraws the whole timeline.</summary>
    public static readonly LevelEventType[] levelEventsThatUpdateTimeline =
    [
        PlaySong, SetCrotchetsPerBar, SetBeatsPerMinute, SetRowXs,
    ];

    /// <summary>The filters of the event list. A type may stand in several.</summary>
    public static readonly OrderedDictionary<EventCategory, LevelEventType[]> eventCategories = new()
    {
        [EventCategory.Gameplay] =
        [
            HideRow, ChangePlayersRows, FinishLevel, ShowHands, SetHandOwner, SetHeartExplodeVolume, SetHeartExplodeInterval,
            SayReadyGetSetGo, LevelEventType.SetCountingSound, SetPlayStyle,
        ],
        [EventCategory.RowFX] = [HideRow, MoveRow, ReorderRow, PlayExpression, ChangeCharacter, TintRows, LevelEventType.SpinningRows],
        [EventCategory.CamFX] = [MoveCamera, ShakeScreenCustom, ShakeScreen, FlipScreen, PulseCamera],
        [EventCategory.VisualFX] =
        [
            SetVFXPreset, SetSpeed, Flash, CustomFlash, PaintHands, BassDrop, InvertColors, Stutter, NewWindowDance,
            WindowResize,
        ],
        [EventCategory.Environment] = [SetTheme, SetBackgroundColor, SetForeground, SetSpeed, Flash, CustomFlash],
        [EventCategory.Text] = [TextExplosion, ShowDialogue, ShowStatusSign, FloatingText],
        [EventCategory.Utility] = [Comment, CallCustomMethod, LevelEventType.TagAction],
        [EventCategory.Song] = [PlaySong, SetCrotchetsPerBar, SetBeatsPerMinute],
        [EventCategory.Sounds] = [PlaySound, SetClapSounds, SetGameSound, SetBeatSound, ReadNarration, NarrateRowInfo],
        [EventCategory.None] =
        [
            AddClassicBeat, AddFreeTimeBeat, AddOneshotBeat, PulseFreeTimeBeat, SetRowXs, SetOneshotWave, FadeRoom, ShowRooms,
            SetRoomContentMode, SetRoomPerspective, ReorderRooms, MoveRoom, MaskRoom, Tile, Tint, SetVisible, ReorderSprite,
            PlayAnimation, Move, Blend,
        ],
    };
}
