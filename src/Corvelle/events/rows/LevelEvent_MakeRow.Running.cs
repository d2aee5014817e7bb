/*
 * Makes a row from its record and loads the custom character it may need. Prepare loads the
 * character's files and voice and the pulse sound, then calls CreateRow; Run later presents the
 * row and hides it if asked. Two flags carry failures forward: failedLoadingCustomCharacter makes
 * shownCharacter fall back to a built-in one, and notMade makes Run do nothing.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MakeRow
{
    private static readonly string[] VoiceExtensions = [".wav", ".ogg"];

    /// <summary>
    /// Set by CreateRow when the row or room number is out of range.
    /// </summary>
    private bool notMade;

    /// <summary>Loads a custom character into the level's or the editor's table, and tells whether it can be used.</summary>
    /// <param name="justReturnErrors">Only checks the files.</param>
    public static bool UpdateCustomCharacter(
        string customCharacterName, bool justReturnErrors, bool useEditorData, bool fromCustomCharactersFolder = false)
    {
        // In the custom characters folder the name is itself the folder; in a level it has to be
        // looked up.
        string folder = fromCustomCharactersFolder ? customCharacterName : SubFolderOf(customCharacterName);
        Texture? sheet = LoadPicture("");
        string json = CVEditorUtils.LoadLevelText(
            scnGame.levelToLoadSource, customCharacterName + ".json", folder, fromCustomCharactersFolder);
        // An empty text counts as a missing json file. The outline, glow and freeze pictures are
        // not checked here.
        if (sheet is null || json is "")
        {
            Log.Warning($"Custom character {customCharacterName} has files missing: "
                + $"png exists = {sheet is not null}, json exists = {json is not ""}");
            return false;
        }

        (sheet.Filter, sheet.Wrap) = (Engine.Graphics.TextureFilter.Point, TextureWrap.Clamp);
        // A mere check fills a table that is thrown away, and so does a load for the editor when
        // none is open.
        Dictionary<string, CustomAnimationData> table =
            justReturnErrors ? [] : useEditorData ? PlaySession.editor?.customCharacterData ?? [] : level.customCharacterData;
        // The load succeeded if the returned collection is empty.
        bool isSound = LevelBase.LoadCustomCharacter(
            table, customCharacterName, json, sheet,
                LoadPicture("_outline"), LoadPicture("_glow"), LoadPicture("_freeze")).Count == 0;
        if (!isSound)
            Log.Warning("Failed loading custom character");

        return isSound;

        Texture? LoadPicture(string suffix) => CVEditorUtils.LoadLevelTexture(
            scnGame.levelToLoadSource, $"{customCharacterName}{suffix}.png", folder, fromCustomCharactersFolder);
    }

    /// <summary>Loads the voice of a custom character: one clip under its name, and one for each of its expressions.</summary>
    public static IEnumerable<Wait> PrepareCustomCharacter(string customCharacterName)
    {
        string folder = SubFolderOf(customCharacterName);
        List<string> clips = CVEditorUtils.AnimationClipNamesFromCustomCharacterName(customCharacterName, folder);
        // For a character abc with a clip happy, this looks for abc first and then for abc_happy.
        foreach (string voice in clips.Select(clip => $"{customCharacterName}_{clip}").Prepend(customCharacterName))
        {
            // The .wav file is preferred to the .ogg, and a voice that has neither is skipped.
            if (VoiceExtensions.Select(extension => voice + extension).FirstOrDefault(Exists) is { } file)
                yield return Wait.For(CVEditorUtils.AudioClipFromFilename(file, itsASong: false, suppressWarning: true, folder));
        }

        bool Exists(string file) =>
            CVEditorUtils.FindClip(file, itsASong: false, suppressWarning: true, folder) != CVAudioLoadType.ErrorFileNotFound;
    }

    partial void LoadCustomCharacterForEditor() => UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);

    /// <summary>
    /// A failure is only added to the flag, so a later success does not clear it. Loads for the
    /// editor's header are skipped outside editor mode.
    /// </summary>
    public void UpdateCustomCharacter(bool justReturnErrors, bool editorRowHeader)
    {
        if (!editorRowHeader || PlaySession.editorMode)
            failedLoadingCustomCharacter |=
                !UpdateCustomCharacter(customCharacterName ?? "", justReturnErrors, editorRowHeader, false);
    }

    public override IEnumerable<Wait> Prepare()
    {
        if (character == Character.Custom)
        {
            // The first call fills the level's table and the second the editor's. If either fails,
            // the voice is not loaded.
            UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: false);
            UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
            if (!failedLoadingCustomCharacter)
                yield return Wait.For(PrepareCustomCharacter(customCharacterName ?? ""));
        }

        yield return Wait.For(pulseSound.Prepare());
        prepared = true;
        // This comes last because shownCharacter depends on whether the loads above failed.
        CreateRow();
    }

    public override void Run()
    {
        // A row that could not be made was told of with the others as the level loaded.
        if (notMade || RowEvents.Find(this, row) is not { } ent)
            return;

        ent.Present(animate: IsPastScrubbing);
        if (!hideAtStart)
            return;

        // The row is presented first and hidden after, without effects, and the layout is then
        // redone.
        ent.Hide(keepCharacterVisible: false, effects: false);
        game.RepositionRowsAndStrips(instant: false);
    }

    /// <summary>
    /// Until the conductor reaches the bar being scrubbed to, rows are made and presented without
    /// animation.
    /// </summary>
    private static bool IsPastScrubbing => conductor.barNumber >= game.barToScrubTo;

    /// <summary>A character's files lie in a folder of its name if the level has one, and else beside the level.</summary>
    private static string SubFolderOf(string characterName)
    {
        string levelFolder = CVEditorUtils.GetCurrentLevelFolderPath();
        // A level on disk needs a real directory, and a name that ConfinedPath does not resolve
        // counts as having none. For other sources, a .json asset under that name is enough.
        bool hasFolder = scnGame.levelToLoadSource == LevelSource.ExternalPath
            ? ConfinedPath.Resolve(levelFolder, characterName) is { } path && Directory.Exists(path)
            : AssetStore.Names($"{levelFolder}/{characterName}/", ".json").Any();
        return hasFolder ? characterName : "";
    }

    private void CreateRow()
    {
        // Both numbers are checked before they are used: row from 0 up to but not including
        // MaxRowCount, and room within game.rooms.
        notMade = row is < 0 or >= GC.MaxRowCount || room < 0 || room >= game.rooms.Length;
        if (notMade)
        {
            level.NoteRowNotMade(row, room);
            return;
        }

        // A CPU row stays with the CPU and any other goes to P1.
        CVPlayer alone = player == CVPlayer.CPU ? CVPlayer.CPU : CVPlayer.P1;
        // The chosen player is kept, except that a CPU row goes to P2 in two-player mode if the
        // level sets cpuIsP2On2P.
        CVPlayer together = player == CVPlayer.CPU && level.cpuIsP2On2P && GC.twoPlayerMode ? CVPlayer.P2 : player;
        game.rows[row].cpuCharacter = cpuMarker;
        // The row is made without being presented, which is left to Run.
        Row made = game.MakeRow(
            rowType, row, tick: 1, shownCharacter, alone, together, mimicsRow ? rowToMimic : Row.None, mimicsRow, room,
            animate: IsPastScrubbing, customCharacter: customCharacterName, present: false);
        // The exact type is compared, so levels of a class derived from LevelBase keep the usual
        // animation name.
        if (level.GetType() == typeof(LevelBase) && character == Character.Boy)
            made.ent.character.happyAnimName = "happySimple";

        made.SetPulseSounds(PlayablePulseSound());
        // A length that is switched off is null and gives the full length.
        made.ent.SetRowLength(length ?? Row.FullLength, duration: 0);
    }

    /// <summary>A copy, since the record is saved again by the editor and must keep the name that its author chose.</summary>
    private SoundData PlayablePulseSound()
    {
        SoundData sound = SoundData.PulseSound();
        sound.CopyFrom(pulseSound);
        sound.externalClip = pulseSound.externalClip;
        // The name None gives an empty filename unless the clip is external.
        sound.filename = pulseSound.externalClip || pulseSound.filename != "None" ? pulseSound.conductorFilename : "";
        // Equal limits leave one possible pitch.
        sound.minPitch = sound.maxPitch = pulseSound.pitch;
        return sound;
    }

    /// <summary>The character to show: a built-in one stands in for a custom one that failed to load.</summary>
    public Character shownCharacter =>
        character == Character.Custom && failedLoadingCustomCharacter ? Character.Samurai : character;
}
