/*
 * Gives level scripts their handles on one room's scenery: kaleidoscope, ward, roller disco,
 * balloons, particles, records room and basement. A call goes straight to the object or, for some
 * kaleidoscope settings, to the current level with this room's index. Most gradual changes go
 * through Glide, which turns beats into seconds and starts a tween, and the caller then sets the
 * ease on what it returns. Methods that glide first copy the object into a local, so the tween's
 * closures keep to that one object even if the room's field changes meanwhile.
 */
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Stages;

// What a level's scripts can do to the room's scenery. A call does nothing while the thing it acts on is not there.
public sealed partial class CVRoom
{
    /// <summary>
    /// Looked up afresh at each use, so it follows whatever rollerDisco holds at that moment, and
    /// is null without one.
    /// </summary>
    private CVRollerDisco? ScriptedDisco => rollerDisco?.Get<CVRollerDisco>();

    [ListedMethod]
    public void EditKaleidoscopeColor(bool primaryColor, string colHex, float durationInBeats, string easeString)
    {
        Color color = CVEditorUtils.HexToColor(colHex);
        if (primaryColor)
            kaleidoscope?.SetColorA(color, durationInBeats, EaseOr(Ease.Unset, easeString));
        else
            kaleidoscope?.SetColorB(color, durationInBeats, EaseOr(Ease.Unset, easeString));
    }

    [ListedMethod]
    public void EditKaleidoscopeSpeed(float speed, float durationInBeats, string easeString)
    {
        // Reads the speed from the field but writes it through SetSpeed, so each step of the glide
        // passes through the kaleidoscope's own method.
        if (kaleidoscope is { } mirrors)
            Glide(() => mirrors.speed, mirrors.SetSpeed, speed, durationInBeats, nearBar: true).Eased(EaseOr(Ease.Unset, easeString));
    }

    [ListedMethod]
    public void EditKaleidoscopeRate(float rate) => kaleidoscope?.SetEmissionRate(rate);

    [ListedMethod]
    public void EditKaleidoscopeColors(float r1, float g1, float b1, float r2, float g2, float b2)
    {
        // The level makes the change and is told only the room's index, so this check is what ties
        // the call to a kaleidoscope in this room.
        if (kaleidoscope is not null)
            game.currentLevel.SetKaleidoscopeColor(index, r1, g1, b1, r2, g2, b2);
    }

    [ListedMethod]
    public void SyncKaleidoscopes(int otherRoom) => game.currentLevel.SyncKaleidoscopes(index, otherRoom);

    [ListedMethod]
    public void EditKaleidoscopeRepeat(int repeat) => kaleidoscope?.SetRepeat(repeat);

    [ListedMethod]
    public void EditKaleidoscopeOffset(float offset, float durationBeats, string easeStr)
    {
        if (kaleidoscope is not null)
            game.currentLevel.SetKaleidoscopeOffset(index, offset, durationBeats, easeStr);
    }

    [ListedMethod]
    public void EditKaleidoscopeRoll(float roll, float durationBeats, string easeStr)
    {
        if (kaleidoscope is not null)
            game.currentLevel.SetKaleidoscopeRoll(index, roll, durationBeats, easeStr);
    }

    [ListedMethod]
    public void ToggleKaleidoscopeSymmetry(bool enabled) => kaleidoscope?.ToggleSymmetry(enabled);

    [ListedMethod]
    public void SetWardScroll(float speed, float durationInBeats, string easeString)
    {
        if (ScriptedWard is { } ward)
            Glide(() => ward.scrollSpeed, value => ward.scrollSpeed = value, speed, durationInBeats).Eased(EaseOr(Ease.Unset, easeString));
    }

    [ListedMethod]
    public void IncrementWardScrollOffset(float xDistance, float durationInBeats, string easeString)
    {
        if (ScriptedWard is not { } ward)
            return;

        // The end is worked out once, from the offset at the time of the call: at 10, a distance
        // of 5 glides to 15. A call made while an earlier glide is still moving counts from the
        // offset reached by then.
        Glide(() => ward.scrollOffsetX, value => ward.scrollOffsetX = value, ward.scrollOffsetX + xDistance, durationInBeats)
            .Eased(EaseOr(Ease.Unset, easeString));
    }

    /// <summary>Scrolls the ward to an offset by speeding up, cruising and slowing down.</summary>
    [ListedMethod]
    public void SetWardScrollOffsetSmooth(float targetX, float durationInBeats, float accelerationBeats, float decelerationBeats)
    {
        if (ScriptedWard is not { } ward)
            return;

        // Each stretch is converted from the beat it starts on, because the profile needs the
        // ramps in seconds. From beat 8, with 8 beats, 2 to accelerate and 3 to slow down, the
        // stretches are beats 8 to 10, 10 to 13 and 13 to 16. The ramps together must not exceed
        // the duration, or the middle length turns negative.
        float start = conductor.currentBeat;
        float speedingUp = conductor.DurationBeatsToTime(start, accelerationBeats);
        float cruising = conductor.DurationBeatsToTime(start + accelerationBeats, durationInBeats - accelerationBeats - decelerationBeats);
        float slowingDown = conductor.DurationBeatsToTime(start + durationInBeats - decelerationBeats, decelerationBeats);
        float seconds = speedingUp + cruising + slowingDown;
        Func<float, float, float> profile = LevelEvent_MoveRow.VelocityBasedEase(speedingUp, slowingDown);
        // The profile takes elapsed seconds rather than a share: a quarter of the way through 4
        // seconds it is asked for second 1. The last step returns exactly 1, so the ward lands on
        // targetX whatever rounding the profile has. Unlike the increment, targetX is an absolute
        // offset.
        Tween.To(() => ward.scrollOffsetX, value => ward.scrollOffsetX = value, targetX, seconds)
            .Eased(share => share < 1 ? profile(share * seconds, seconds) : 1).WithTarget(this);
    }

    [ListedMethod]
    public void SetWardSeamless(bool seamless) => ScriptedWard?.ToggleSeamless(seamless);

    [ListedMethod]
    public void ToggleWardTVs(bool enabled) => ScriptedWard?.ToggleTVs(enabled, false);

    [Scriptable]
    public void ParentRowToWard(int rowId, bool parentToWard)
    {
        // rowId is a position in game.rows, and one out of range finds nothing. The ward is needed
        // in both directions, so without it a row is not moved back to rowContainer either.
        if (ScriptedWard is { } ward && game.rows.ElementAtOrDefault(rowId)?.ent.IfAlive() is { } row)
            row.Node.SetParent(parentToWard ? ward.objectsContainer : rowContainer);
    }

    [Scriptable]
    public void ParentSpriteToWard(int spriteIndex, bool parentToWard)
    {
        // The index counts through the dictionary's values in their order; it is not a sprite's
        // key.
        if (ScriptedWard is { } ward && game.currentLevel.sprites.Values.ElementAtOrDefault(spriteIndex).IfAlive() is { } decoration)
            decoration.Node.SetParent(parentToWard ? ward.objectsContainer : spriteContainer);
    }

    [ListedMethod]
    public void PopBalloons(float percentage) => fizzwireBalloons?.PopBalloons(percentage);

    [ListedMethod]
    public void SetBalloonsSpawnDelay(float delay) => fizzwireBalloons?.SetSpawnDelay(delay);

    [ListedMethod]
    public void SetBalloonsSortingOrder(int layer, int order) => fizzwireBalloons?.SetSortingOrder(layer, order);

    /// <summary>Makes new diamonds fly within an arc of so many degrees, anticlockwise from a direction.</summary>
    [ListedMethod]
    public void FlowingDiamonds(float arc, float direction) => diamondParticles?.OnDeath?.Direction = (direction, direction + arc);

    /// <summary>Sets off one of the <see cref="CustomParticles"/> at a place given in percent of the view.</summary>
    [ListedMethod]
    public void SpawnParticle(string particleName, float x, float y, float scale)
    {
        // Scrubbing is tested first, so that a jump through the level creates no particles at all.
        if (conductor.isScrubbing || Templates.Create(CustomParticles.Folder + particleName, gm.parentContainer) is not { } burst)
            return;

        // The burst hangs in a container that is not the room's own, so the room's sideways offset
        // has to be added. An x of 50 and a y of 25 then mean half the stage's width and a quarter
        // of its height.
        burst.LocalXY = new Vector2(RoomsXOffset * index, 0) + new Vector2(x, y) / 100 * Stage.Size;
        // Multiplies the template's own scale, so 1 leaves its size as it is.
        burst.LocalScale *= scale;
    }

    [ListedMethod]
    public void DarkenedRollerdisco(bool night) => ScriptedDisco?.SetNightMode(night);

    [ListedMethod]
    public void SetRollerdiscoScrollSpeed(float speed, float durationInBeats, string ease) => SetScrollSpeed(speed, durationInBeats, ease);

    [ListedMethod]
    public void SetRollerdiscoScrollOffset(float xDistance, float durationInBeats, string ease) =>
        SetScrollOffset(xDistance, durationInBeats, ease);

    [Scriptable]
    public void SetScrollSpeed(float speed, float durationInBeats, string ease)
    {
        if (ScriptedDisco is not { } disco)
            return;

        // Falls back on Ease.Linear, where the ward's and kaleidoscope's glides hand over
        // Ease.Unset.
        Glide(() => disco.scrollSpeed, value => disco.scrollSpeed = value, speed, durationInBeats, nearBar: true)
            .Eased(EaseOr(Ease.Linear, ease));
    }

    [Scriptable]
    public void SetScrollOffset(float xDistance, float durationInBeats, string ease)
    {
        if (ScriptedDisco is not { } disco)
            return;

        // Relative to the current offset, like the ward's increment, so repeating the call moves
        // the disco further.
        Glide(() => disco.xOffset, value => disco.xOffset = value, disco.xOffset + xDistance, durationInBeats, nearBar: true)
            .Eased(EaseOr(Ease.Linear, ease));
    }

    [ListedMethod]
    public void TintRecordsRoom(bool tintForeground, string colorHex, float opacity, float beats, string easeStr)
    {
        if (recordsRoom?.Get<CVRecordsRoom>() is not { } records)
            return;

        // Checked before anything starts, so an unknown ease leaves both colour and opacity
        // untouched instead of falling back on another ease.
        if (ParseEase(easeStr) is not { } ease)
        {
            Log.Warning($"{nameof(TintRecordsRoom)} is skipped: there is no ease {easeStr}.");
            return;
        }

        SpriteRenderer layer = tintForeground ? records.foreground : records.background;
        // Both moves below share this transition, and with it one length and one ease, so tint and
        // fade keep in step.
        var transition = new EventTransition(conductor.DurationBeatsToTime(beats), ease, layer);
        (Tween? tinting, Tween? fading) = (null, null);
        transition.Move(ref tinting, layer.OwnMaterial, "_ColorOverlay", CVEditorUtils.HexToColor(colorHex));
        // The opacity goes to Alpha unscaled: 0.5 means half, not 50.
        transition.Move(ref fading, () => layer.Alpha, value => layer.Alpha = value, opacity);
    }

    [ListedMethod]
    public void EnableTypingZud(bool enable) => basement?.Get<CVBasement>()?.typingZud.Active = enable;

    /// <summary>
    /// The length is fixed in seconds when the glide starts. The ease is left to the caller, and
    /// the room is named as the tween's target.
    /// </summary>
    private ValueTween Glide(Func<float> get, Action<float> set, float end, float beats, bool nearBar = false) =>
        Tween.To(get, set, end, conductor.DurationBeatsToTime(beats, nearBar)).WithTarget(this);
}
