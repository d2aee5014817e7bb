/*
 * Carries out what a level's script asks of the song, its bars and the level as a whole, largely
 * by passing calls on to conductor, game, rankscreen or ink. SetNextBar and JumpTo store the bar
 * in conductor.barNumberToGo and then call SetPlayStyle, which is told when the move happens.
 * Leaving for another level takes two steps: LevelToGoTo turns the script's text into a
 * destination or null, and SwitchToLevel loads that destination, asking first in the editor. A
 * call aimed at a lyric, dancer or dialogue that is not there does nothing.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// What a level's script can do with the song, the bars and the level as a whole.
public partial class LevelBase
{
    /// <summary>
    /// Keep this below LeaveDelaySeconds: with 0.5 and 1, the picture and music have half a second
    /// to spare after fading before the level is switched.
    /// </summary>
    private const float LeaveFadeSeconds = 0.5f;
    private const float LeaveDelaySeconds = 1;

    /// <summary>Fades a song that is playing, by the name it was played under.</summary>
    [Scriptable]
    public void SongVol(string name, float volume = 1, float duration = 1)
    {
        // The name must match exactly, case included; otherwise the song plays on unchanged and
        // only the message is printed.
        if (conductor.currentSong is not null && conductor.currentSongString == name)
            conductor.FadeSong(volume, duration);
        else
            printe($"No song named {name} is playing");
    }

    [ListedMethod]
    public void CurrentSongVol(float volume = 1, float duration = 1)
    {
        if (conductor.currentSong is null)
            return;
        // A volume of zero or less ends the song over the duration instead of leaving it playing
        // silently.
        if (volume <= 0)
            conductor.StopSong(duration);
        else
            conductor.FadeSong(volume, duration);
    }

    [Scriptable]
    public void PreviousSongVol(float volume = 1, float duration = 1)
    {
        if (conductor.previousSong is not { } previous)
        {
            printe("previous song not found!!");
            return;
        }

        // The tween holds on to the song found above, so it goes on fading that one even if
        // conductor.previousSong changes meanwhile. The target is scaled by the global volume as
        // it is now: 0.5 with a global volume of 0.8 ends at 0.4.
        Tween.To(() => previous.Volume, value => previous.Volume = value, scrConductor.GlobalSongVolume * volume, duration);
    }

    [ListedMethod]
    public void StopSong(float duration) => conductor.StopSong(duration);

    [Scriptable]
    public void StopCurrentSong(float duration) => conductor.StopSong(duration);

    [ListedMethod]
    public void OneSongAtATime(bool enabled) => conductor.oneSongAtATime = enabled;

    [Scriptable]
    public void SetBPM(float bpm) => conductor.SetBPM(bpm);

    /// <summary>The bar after this one. A jump in progress is left alone.</summary>
    [Scriptable]
    public void SetNextBar(int barNumber)
    {
        if (conductor.isScrubbingRefreshOnBar)
            return;

        // Bars count from 1, so 0 or a negative number becomes 1. The editor is then told the
        // raised number, not the one the script gave.
        conductor.barNumberToGo = Math.Max(barNumber, 1);
        PlaySession.editor?.NextBarSet(conductor.barNumberToGo);
        conductor.SetPlayStyle(PlayStyleChange.OnNextBar, forceFix: true);
    }

    [Scriptable]
    public void SetNextBarRelative(int barNumber)
    {
        // Counts from barNumberUpdateOnBar: at 12, an argument of -4 gives bar 8. At 2, -5 gives
        // -3, which SetNextBar raises to 1.
        if (!conductor.isScrubbingRefreshOnBar)
            SetNextBar(conductor.barNumberUpdateOnBar + barNumber);
    }

    [Scriptable]
    public void SetNextBarImmediately(int barNumber) => JumpTo(barNumber, PlayStyleChange.Immediately);

    [Scriptable]
    public void SetNextBarExtraImmediately(int barNumber) => JumpTo(barNumber, PlayStyleChange.ExtraImmediately);

    /// <summary>
    /// Changes only the style; the bar to go to stays whatever was last stored in barNumberToGo.
    /// </summary>
    [Scriptable]
    public void SetPlayStyle(string changeStylestr) =>
        conductor.SetPlayStyle(CVEditorUtils.DecodeEnum<PlayStyleChange>(changeStylestr));

    /// <summary>
    /// False puts the game in Handmode whatever state it was in before, rather than restoring an
    /// earlier one.
    /// </summary>
    [Scriptable]
    public void SetCutsceneSkippable(bool cutscene) =>
        game.gameState = cutscene ? GameState.CutsceneSkippable : GameState.Handmode;

    [Scriptable]
    public void SetSkippableLabelRoom(int room) => rankscreen.skippableTextRoom = room;

    [Scriptable]
    public void SkipLevel() => game.SkipLevel();

    [ListedMethod]
    public void StopEverything() => game.FailLevelLite();

    /// <summary>Fades out, and a second later plays another level: a built-in one, or a file beside this level's.</summary>
    [Scriptable]
    public void GoToLevel(string level)
    {
        // The destination is settled before anything fades, so a name that leads nowhere leaves
        // the level playing, with only the warning from LevelToGoTo.
        if (LevelToGoTo(level) is not { } destination)
            return;

        Vfx.FadeOut(LeaveFadeSeconds);
        FadeOutMusic(LeaveFadeSeconds);
        Timer.Add(() => SwitchToLevel(destination, instantly: false), LeaveDelaySeconds);
    }

    [Scriptable]
    public void GoToLevelInstantly(string level)
    {
        if (LevelToGoTo(level) is { } destination)
            SwitchToLevel(destination, instantly: true);
    }

    [ListedMethod]
    public void IgnoreInput(bool disable) => game.ignoreInput = disable;

    [Scriptable]
    public void ShowHealth(bool show, float beats)
    {
        if (game.hpController is not { } bars)
            return;
        // Set when hiding as well as when showing, and not cleared here afterwards.
        bars.settingVisibilityManually = true;
        bars.Show(show, beats);
    }

    [Scriptable]
    public void ShowVirusBar(bool show) => game.hpController?.ShowVirus(show);

    [Scriptable]
    public void ShowMarginError(bool show) => LEDSign.showMarginError = show;

    [ListedMethod]
    public void StopDialogue() => ink?.Stop(instant: false);

    [ListedMethod]
    public void StopDialogueInstant() => ink?.Stop(instant: true);

    [Scriptable]
    public void SetDialogueAnchor(float y) => ink?.anchorY = y;

    [Scriptable]
    public void SetDialogueRoom(int room) => ink?.room = room;

    [Scriptable]
    public void StopAmbiences(float duration)
    {
        foreach (CVRoom room in game.rooms)
            room.currentEnvironment?.StopAmbiences(duration);
    }

    [Scriptable]
    public void StartAmbiences(float duration)
    {
        foreach (CVRoom room in game.rooms)
            room.currentEnvironment?.StartAmbiences(duration);
    }

    /// <summary>Says a localized description through the screen reader, unless the song is jumping.</summary>
    [Scriptable]
    public void NarrateDescription(string descID)
    {
        // A jump runs the bars it passes in one frame, so without this check their descriptions
        // would be sent to the screen reader together.
        if (!conductor.isScrubbing && !conductor.runningScrubToNextBar)
            Narration.Say(CVString.Get(descID), NarrationCategory.Description);
    }

    [Scriptable]
    public void SetSkippableLabelAnchor(string anchorStr) => rankscreen.SetSkippableLabelAnchor(ScriptValues.ToEnum<Anchor>(anchorStr));

    [Scriptable]
    public void SetSkippableLabelAnchorCustom(string anchorStr, float x, float y) =>
        rankscreen.SetSkippableLabelAnchor(ScriptValues.ToEnum<Anchor>(anchorStr), x, y);

    [Scriptable]
    public void FadeLyric(int id, float alpha, float duration)
    {
        // The duration is given in beats and converted with the conductor's timing; an id with no
        // lyric is passed over.
        if (Vfx.allLyrics.TryGetValue(id, out LyricsGame? lyric))
            lyric.Fade(alpha, conductor.DurationBeatsToTime(duration));
    }

    [Scriptable]
    public void MoveLyric(int id, float x, float y)
    {
        if (Vfx.allLyrics.TryGetValue(id, out LyricsGame? lyric))
            lyric.textDisplay.Box.AnchoredPosition = new Vector2(x, y);
    }

    [Scriptable]
    public void SetWindowDanceTimeShift(int room, float shiftBeats, float easeBeats, string easeStr)
    {
        // ElementAtOrDefault gives null for a negative or too large room, so such a number ends
        // here, as does a level without a choreographer.
        if (game.windowChoreographer?.dancers.ElementAtOrDefault(room) is not { } dancer)
            return;

        // The length is converted without its sign, which is then put back: if two beats last one
        // second, -2 becomes -1 and 0 stays 0. Both conversions start from the current beat.
        float shift = conductor.DurationBeatsToTime(conductor.currentBeat, Math.Abs(shiftBeats)) * Math.Sign(shiftBeats);
        dancer.SetTimeShift(shift, conductor.DurationBeatsToTime(conductor.currentBeat, easeBeats), ScriptValues.ToEnum<Ease>(easeStr));
    }

    [Scriptable]
    public void ToggleWindowDanceWrap(int room, bool vertical, bool wrap)
    {
        if (game.windowChoreographer?.dancers.ElementAtOrDefault(room) is not { } dancer)
            return;

        // The dancer's flags forbid wrapping, hence the negation: wrap true clears the flag of the
        // chosen axis, and the other axis is left as it was.
        if (vertical)
            dancer.forceNoYWrap = !wrap;
        else
            dancer.forceNoXWrap = !wrap;
    }

    /// <summary>
    /// Shared by the two immediate jumps, which differ only in style. The bar must be stored before
    /// SetPlayStyle is called, since the style carries no bar number of its own.
    /// </summary>
    private void JumpTo(int barNumber, PlayStyleChange style)
    {
        if (conductor.isScrubbingRefreshOnBar)
            return;

        conductor.barNumberToGo = barNumber;
        conductor.SetPlayStyle(style, forceFix: true);
    }

    /// <summary>
    /// A level's text may name only a built-in level or a level file in its own folder; anything else would let a stranger's
    /// level open whatever it liked.
    /// </summary>
    private string? LevelToGoTo(string level)
    {
        // TryParse also accepts digits and comma-separated names, so IsDefined is needed to turn
        // away values that belong to no level. Digits that match a defined level pass and come
        // back as its name; a name in the wrong case fails and is tried as a file.
        if (Enum.TryParse(level, ignoreCase: false, out Level builtIn) && builtIn != Level.None && Enum.IsDefined(builtIn))
            return builtIn.ToString();

        // The file must both be found by ConfinedPath in the level's folder and end in the level
        // extension, in any case. The path that was found is returned, not the script's text.
        if (ConfinedPath.FindFile(CVEditorUtils.GetCurrentLevelFolderPath(), level) is { } path
            && path.EndsWith("." + GC.LevelFileExtension, StringComparison.OrdinalIgnoreCase))
            return path;

        Log.Warning($"GoToLevel: {level} is neither a built-in level nor a level file in this level's folder");
        return null;
    }

    private void SwitchToLevel(string destination, bool instantly)
    {
        if (instantly)
            scnGame.forceNextTimeStartImmediately = true;

        // Outside the editor the level loads at once. In the editor, loading would discard unsaved
        // work, so the switch waits for an answer in the dialog.
        if (!editorMode)
        {
            scnBase.GoToLevel(destination, loadGameScene: true, attemptToLoadTutorial: false);
            return;
        }

        PlaySession.editor?.ShowDialog(
            "GoToLevel() has been called.\n<color=red>Unsaved changes will be lost!</color>",
            ["Go to " + destination, "Cancel"],
            choice =>
            {
                // The choice is the button's position in the list above, so 0 is "Go to" and
                // anything else closes the dialog. Reordering the buttons means changing this
                // test.
                if (choice == 0)
                    scnBase.GoToLevel(destination);
                else
                    PlaySession.editor?.HideDialog();
            });
    }
}
