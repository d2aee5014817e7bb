/*
 * Decides who plays a row and moves the players' arms, marks and sounds to match. A change starts
 * as arrays that ChangesIn turns into PlayerChange entries; AnnouncePlayers writes them to the
 * rows' "ToChangeInto" fields, and FinishChange later writes the fields that are in force. In
 * between, the rows flash for a moment, unless the conductor is scrubbing. Sides are a separate
 * matter: SwitchPlayers reads playersAreSwapped and hands arms and marks over, so it has to run
 * again after the control schemes change places, and only once BuildPlayerMarks has made the
 * marks.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// Who plays which row, and on which side. In a change of players, entry i of the arrays is for row indexOffset + i, and
// "singleplayer" says which mode the change is meant for: in the other one it is ignored.
public sealed partial class scnGame
{
    private const float MarkFlashSeconds = 0.3f;
    private const float MarkX = 104, MarkY = -26;

    private Node switchPlayersContainer = null!;
    private Image p1Mark = null!, p2Mark = null!;

    /// <summary>
    /// Worked out from the first player's scheme at every read, so there is no flag to keep in step
    /// with the input.
    /// </summary>
    private static bool playersAreSwapped => CVInput.p1.schemeIndex != 0;

    /// <summary>The hands of a room, or for any other number those above all rooms.</summary>
    public scrHandController GetHandControllerFromInt(int handNum) => handNum switch
    {
        0 => handController0,
        1 => handController1,
        2 => handController2,
        3 => handController3,
        _ => handControllerOnTop,
    };

    /// <summary>
    /// The swap counts for the first player only in two-player mode; alone, that player gets the
    /// right hand whatever the scheme.
    /// </summary>
    public HandUpdateType GetP1HandUpdateType(bool isShort = false) =>
        HandOn(left: GC.twoPlayerMode && playersAreSwapped, isShort);

    public HandUpdateType GetP2HandUpdateType(bool isShort = false) => HandOn(left: !playersAreSwapped, isShort);

    /// <summary>
    /// Announces a change now, so that new beats go to the right player, and begins it at that crotchet of the bar.
    /// </summary>
    public void ChangeRowPlayers(
        bool singleplayer,
        CVPlayer[] arrRowPlayers,
        float delayInCrotchets,
        int indexOffset = 1,
        bool adjustFlashingToBeat = false,
        bool warningFlash = true,
        Character[]? arrCpuMarkers = null)
    {
        if (singleplayer == GC.twoPlayerMode)
            return;

        // Only the "ToChangeInto" fields are written here; the rows keep their present players
        // until the scheduled call.
        AnnouncePlayers(singleplayer, ChangesIn(arrRowPlayers, arrCpuMarkers, indexOffset));
        // The bool in third place picks the overload that begins at once; a float there would
        // schedule again. The lambda holds the caller's arrays themselves and reads them at that
        // beat, so they must stay unaltered until then.
        scrExecuteOnCertainBeat.Add(
            () => ChangeRowPlayers(
                singleplayer, arrRowPlayers, warningFlash, indexOffset, adjustFlashingToBeat,
                delayInCrotchets, false, arrCpuMarkers),
            delayInCrotchets);
    }

    /// <summary>Begins a change now, as a tag does.</summary>
    public void ChangeRowPlayersImmediately(
        bool singleplayer,
        CVPlayer[] arrRowPlayers,
        float delayInCrotchets,
        int indexOffset = 1,
        bool adjustFlashingToBeat = false,
        bool warningFlash = true,
        Character[]? arrCpuMarkers = null) =>
        ChangeRowPlayers(
            singleplayer, arrRowPlayers, warningFlash, indexOffset, adjustFlashingToBeat, delayInCrotchets, true, arrCpuMarkers);

    /// <summary>Begins a change now: the rows that change hands flash, and then do.</summary>
    public void ChangeRowPlayers(
        bool singleplayer,
        CVPlayer[] arrRowPlayers,
        bool warningFlash = true,
        int indexOffset = 1,
        bool adjustFlashingToBeat = false,
        float startingBeat = 0,
        bool calledFromTag = false,
        Character[]? arrCpuMarkers = null)
    {
        // Tested here as well, since a scheduled change arrives later and the mode is read afresh.
        if (singleplayer == GC.twoPlayerMode)
            return;

        // With indexOffset 1, the entries { NoChange, CPU } give a single change, for rows[2]. A
        // marker array that is missing or too short gives Character.None.
        PlayerChange[] changes = ChangesIn(arrRowPlayers, arrCpuMarkers, indexOffset);
        // Or-ed in, so that a row already flashing for another change does not stop here.
        foreach (PlayerChange change in changes)
            change.Row.isFlashing |= warningFlash && change.IsVisible;
        AnnouncePlayers(singleplayer, changes);

        // A tag takes precedence over adjustFlashingToBeat. The result is divided by the speed
        // below: half a second at speed 2 waits a quarter.
        float flashSeconds = calledFromTag ? conductor.crotchet
            : adjustFlashingToBeat ? conductor.DurationBeatsToTime(startingBeat, 1f)
            : CVCalibration.latency;
        // A scrub finishes within this call, which also clears the flash set above. Otherwise the
        // timer keeps the changes worked out here, and the arrays are not read again.
        if (conductor.isScrubbing)
            FinishChange(singleplayer, changes);
        else
            Timer.Add(() => FinishChange(singleplayer, changes), flashSeconds / CVTime.speed);
    }

    /// <summary>Changes the players without a warning.</summary>
    public void PostChangeRowPlayers(
        bool singleplayer, CVPlayer[] arrRowPlayers, Character[]? arrCpuMarkers, int indexOffset = 1) =>
        FinishChange(singleplayer, ChangesIn(arrRowPlayers, arrCpuMarkers, indexOffset));

    /// <summary>
    /// The layout may be skipped, as RepositionRowsAndStrips does nothing while repositionRows is
    /// false, but the sprites are refreshed all the same.
    /// </summary>
    public void OnChangedPlayerMode()
    {
        RepositionRowsAndStrips();
        foreach (Row row in rows)
            row.ent?.UpdatePlayerSprites();
    }

    /// <summary>Puts each player's hands and mark on the side of that player's controls.</summary>
    public void SwitchPlayers()
    {
        PlaceMark(p1Mark, gc.player1StripColor, left: playersAreSwapped);
        PlaceMark(p2Mark, gc.player2StripColor, left: !playersAreSwapped);
        // The bound is inclusive: GetHandControllerFromInt answers any number outside 0 to 3 with
        // handControllerOnTop.
        for (int room = 0; room <= scrHandController.OnTopRoomIndex; room++)
        {
            scrHandController hands = GetHandControllerFromInt(room);
            Give(playersAreSwapped ? hands.leftArm : hands.rightArm, CVPlayer.P1, p1DefibMode, Persistence.p1Skin);
            Give(playersAreSwapped ? hands.rightArm : hands.leftArm, CVPlayer.P2, p2DefibMode, Persistence.p2Skin);
        }

        // The arms stay on their sides and change owner, so player, difficulty and sleeve must be
        // handed over together.
        static void Give(CVArm arm, CVPlayer player, DefibMode difficulty, ArmSkin? sleeve)
        {
            arm.player = player;
            arm.SetDefibMode(difficulty);
            arm.SetSkin(sleeve);
        }
    }

    /// <summary>Sets what a hit on that kind of row sounds like for each player; the CPU's only when it is given.</summary>
    public void SetPlayerHitSounds(
        RowType rowType,
        string p1Sound,
        string p2Sound,
        string? cpuSound = null,
        float p1Volume = 1,
        float p2Volume = 1,
        float cpuVolume = 1,
        float p1Pitch = 1,
        float p2Pitch = 1,
        float cpuPitch = 1,
        float p1Pan = 0,
        float p2Pan = 0,
        float cpuPan = 0)
    {
        (GameSoundType p1, GameSoundType p2, GameSoundType cpu) = rowType == RowType.Classic
            ? (GameSoundType.ClapSoundP1Classic, GameSoundType.ClapSoundP2Classic, GameSoundType.ClapSoundCPUClassic)
            : (GameSoundType.ClapSoundP1Oneshot, GameSoundType.ClapSoundP2Oneshot, GameSoundType.ClapSoundCPUOneshot);
        // Any row type but Classic has taken the Oneshot slots above.
        CVGameSounds.Set(p1, p1Sound, p1Volume, p1Pitch, p1Pan);
        CVGameSounds.Set(p2, p2Sound, p2Volume, p2Pitch, p2Pan);
        // Without a CPU sound, its volume, pitch and pan are ignored too.
        if (cpuSound is not null)
            CVGameSounds.Set(cpu, cpuSound, cpuVolume, cpuPitch, cpuPan);
    }

    /// <summary>The sound of a player's button, which differs with the difficulty as its look does.</summary>
    public string GetPlayerHandPopSound(bool isPlayer1) => (isPlayer1 ? p1DefibMode : p2DefibMode) switch
    {
        DefibMode.Unmissable or DefibMode.VeryEasy or DefibMode.Easy => "sndMenuPopLarge",
        DefibMode.Normal when Persistence.GetGameCompletion().percentCompletion >= 100 => "sndMenuPopGold",
        DefibMode.Hard => "sndMenuPopSpring",
        _ => "sndMenuPop",
    } + (isPlayer1 ? "" : "2");

    private static HandUpdateType HandOn(bool left, bool isShort) => left
        ? isShort ? HandUpdateType.LeftHandShort : HandUpdateType.LeftHand
        : isShort ? HandUpdateType.RightHandShort : HandUpdateType.RightHand;

    private static void PlaceMark(Image mark, Color color, bool left)
    {
        mark.Box.AnchoredX = left ? -MarkX : MarkX;
        // A fade still running would go on writing its own colours over the white.
        mark.KillTweens();
        mark.Color = Color.White;
        Tween.To(() => mark.Color, flash => mark.Color = flash, color, MarkFlashSeconds).WithTarget(mark);
    }

    private static void AnnouncePlayers(bool singleplayer, PlayerChange[] changes)
    {
        foreach ((Row row, CVPlayer player, Character marker) in changes)
        {
            if (singleplayer)
                row.singleplayerToChangeInto = player;
            else
                row.multiplayerToChangeInto = player;
            // Character.None is written too, and replaces a marker announced earlier, whereas
            // FinishChange leaves the marker in force alone.
            if (player == CVPlayer.CPU)
                row.cpuCharacterToChangeInto = marker;
        }
    }

    // An entry for a row the level does not have (past its rows, or past the last slot) is skipped.
    private PlayerChange[] ChangesIn(CVPlayer[] players, Character[]? markers, int firstRow) =>
    [
        .. players.Index()
            .Where(entry => entry.Item != CVPlayer.NoChange && RowExists(firstRow + entry.Index))
            .Select(entry => new PlayerChange(
                rows[firstRow + entry.Index], entry.Item,
                entry.Index < markers?.Length ? markers[entry.Index] : Character.None)),
    ];

    /// <summary>
    /// Slots exist from the start, but one has an entity only once MakeRow has filled it. The
    /// bounds come first to guard the index.
    /// </summary>
    private bool RowExists(int rowID) => rowID >= 0 && rowID < rows.Length && rows[rowID].ent is not null;

    /// <summary>
    /// PostChangeRowPlayers comes straight here, with no announcement and no test of the mode.
    /// </summary>
    private void FinishChange(bool singleplayer, PlayerChange[] changes)
    {
        foreach (PlayerChange change in changes)
        {
            if (singleplayer)
                change.Row.singleplayer = change.Player;
            else
                change.Row.multiplayer = change.Player;
            if (change.HasMarker)
                change.Row.cpuCharacter = change.Marker;
        }

        // Goes over all rows, not just the changed ones, so it also ends a flash begun by another
        // change.
        foreach (Row row in rows)
        {
            row.isFlashing = false;
            row.ent?.TintIfCPU(isEntrance: false);
        }

        // Comes last, so that the sprites are updated with the new players already set.
        OnChangedPlayerMode();
    }

    /// <summary>
    /// Both marks start in the middle; SwitchPlayers moves them to their sides.
    /// </summary>
    private void BuildPlayerMarks(RectNode screen)
    {
        switchPlayersContainer = screen.AddRect("SwitchPlayers");
        p1Mark = AddMark("Sprites/Game/markP1");
        p2Mark = AddMark("Sprites/Game/markP2");
        AddLocalizedLabel(switchPlayersContainer, "status.switchPlayers", Swatches.Gray4)
            .Place(Anchor.MiddleCenter, 0, MarkY, 170, 22);
        switchPlayersContainer.Active = false;

        Image AddMark(string picture) =>
            switchPlayersContainer.AddImage(AssetStore.Sprite(picture)).Place(Anchor.MiddleCenter, 0, MarkY);
    }

    private readonly record struct PlayerChange(Row Row, CVPlayer Player, Character Marker)
    {
        public bool HasMarker => Player == CVPlayer.CPU && Marker != Character.None;

        /// <summary>
        /// Compares with the row as it is when asked, so it must be read before FinishChange. A row
        /// that stays with the CPU counts only if it gets a different marker.
        /// </summary>
        public bool IsVisible => Player != Row.GetCurrentPlayer() || (HasMarker && Marker != Row.cpuCharacter);
    }
}
