/*
 * Runs the row, heart, mistake and spotlight commands of a level's script, most of them one-line
 * calls that pass the work to a row, its entity, the conductor, the effects or the running game.
 * Commands that go through EntityOf or index the row table directly fail on a bad row number,
 * while those that go through WithHeart or RowsWithEntityIn quietly do nothing. The mistake
 * commands all end in MistakeOrHealStep and the clearing ones in ResetHits, so sound, flash and
 * counting are decided in one place. Durations given in beats are turned into seconds by the
 * conductor when the command runs.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

// What a level's script can do with rows, hearts, mistakes and the spotlight. Row numbers outside the table are the
// script's mistake: the call fails, and the custom method that made it logs it.
public partial class LevelBase
{
    private const float ShakeLimit = 25;
    private const float SpotlightAlphaForRow = 0.5f;
    /// <summary>
    /// SetRowLength and SetRowLengthTimed clamp to 1 through this, so a length of 9 becomes 7 and 0
    /// becomes 1.
    /// </summary>
    private const int LongestRow = 7;
    private const float ShakeRandomness = 90;
    private const float RowLengthSeconds = 1;

    /// <summary>How far off its beat a clumsy CPU row presses, by clumsiness from -2 to 2.</summary>
    private static readonly Dictionary<int, float> ClumsyTimings = new() { [-2] = -0.4f, [-1] = -0.2f, [0] = 0, [1] = 0.08f, [2] = 0.2f };

    /// <summary>
    /// Whether a row takes part in a beat meant for another. "[mimic]" gives the beat to the host's shadows instead of the host,
    /// "[nomimic]" keeps it from them.
    /// </summary>
    [Scriptable]
    public bool RowGetsBeat(int originalRow, int rowID, string? tag)
    {
        // A beat without a tag is treated as one with an empty tag, so the searches below need no
        // null check.
        tag ??= "";
        bool isItsShadow = IsShadowOf(rowID, originalRow);
        // With row 2 as the shadow of row 0, a "[mimic]" beat for row 0 goes to row 2 only. If row
        // 0 has no shadow it keeps the beat, which would otherwise reach no row.
        if (tag.Contains("[mimic]", StringComparison.Ordinal))
            return isItsShadow || (rowID == originalRow && !HasShadows(originalRow));

        // Without "[mimic]" the host gets its beat whatever the tag says, and its shadows get it
        // too unless "[nomimic]" is there.
        return rowID == originalRow || (isItsShadow && !tag.Contains("[nomimic]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Marks the target as a shadow and links the pair. The game's shadow row style decides which
    /// end holds the link: the shadow names its host, or the source names its shadow. The other
    /// row's shadowOrHostID is left as it was.
    /// </summary>
    [ListedMethod]
    public void SetShadowRow(int target, int source)
    {
        rows[target].isShadow = true;
        if (game.shadowRowStyle == ShadowRowStyle.ShadowToHost)
            rows[target].shadowOrHostID = source;
        else
            rows[source].shadowOrHostID = target;
        PlaySession.editor?.RefreshRowsTab();
    }

    /// <summary>
    /// Undoes SetShadowRow. It picks the end to clear by the same style test, so the style and both
    /// row numbers must match those of the earlier call, or the link stays on the other row.
    /// </summary>
    [ListedMethod]
    public void UnsetShadowRow(int target, int source)
    {
        rows[target].isShadow = false;
        (game.shadowRowStyle == ShadowRowStyle.ShadowToHost ? rows[target] : rows[source]).shadowOrHostID = Row.None;
        PlaySession.editor?.RefreshRowsTab();
    }

    /// <summary>
    /// A clumsiness outside -2 to 2 is not in the table and gives 0, which is the same as no
    /// clumsiness. The row must have a player box.
    /// </summary>
    [ListedMethod]
    public void SetClumsyRow(int target, int clumsiness) =>
        rows[target].playerBox!.clumsyCPUTiming = ClumsyTimings.GetValueOrDefault(clumsiness);

    [ListedMethod]
    public void SetRowLength(int row, int length) => EntityOf(row).SetRowLength(Math.Clamp(length, 1, LongestRow), RowLengthSeconds);

    /// <summary>
    /// Same clamp as SetRowLength, but the change lasts a number of beats instead of a fixed
    /// second.
    /// </summary>
    [ListedMethod]
    public void SetRowLengthTimed(int row, int length, float durationBeats) =>
        EntityOf(row).SetRowLength(Math.Clamp(length, 1, LongestRow), conductor.DurationBeatsToTime(durationBeats));

    /// <summary>
    /// The entity stores the opposite flag, so the value is turned round here.
    /// </summary>
    [ListedMethod]
    public void ToggleRowHitFX(int row, bool on) => EntityOf(row).hideHitFX = !on;

    /// <summary>
    /// The pulse is used as an index into the row's beatboxes without a clamp, and the row must
    /// already have them.
    /// </summary>
    [ListedMethod]
    public void TweenRowPulseBend(int row, int pulse, float amount, float durationBeats, string easeStr) =>
        rows[row].beatboxes![pulse].TweenBend(amount, conductor.DurationBeatsToTime(durationBeats), ScriptValues.ToEnum<Ease>(easeStr));

    [ListedMethod]
    public void ShakeRow(int rowID, float amount, float duration)
    {
        // A row in the table without an entity is passed over, though a number outside the table
        // still fails.
        if (rows[rowID].ent is not { } ent)
            return;

        // The cast drops the fraction, so 7.9 shakes by 7, and 40 is held to 25. Heart and
        // character get the same strength and time.
        int shake = (int)(Math.Abs(amount) > ShakeLimit ? ShakeLimit : amount);
        float seconds = conductor.DurationBeatsToTime(duration);
        ent.heart.Shake(seconds, shake, shake);
        ent.character.Shake(seconds, shake, shake);
    }

    [ListedMethod]
    public void StopAllBeats() => game.StopBeats(killHalfwayPlayingSounds: true, bar: -1);

    [Scriptable]
    public void EnableRowReflections(int room = -1) => ToggleReflectionsIn(room, true);

    [Scriptable]
    public void DisableRowReflections(int room = -1) => ToggleReflectionsIn(room, false);

    /// <summary>
    /// The index counts only the rows of that room that have an entity, not the whole table: if
    /// rows 0 and 2 are in room 1, index 1 means row 2. A room below 0 counts across all rooms, and
    /// an index past the end does nothing.
    /// </summary>
    [Scriptable]
    public void ToggleSingleRowReflections(int room, int rowIndex, bool enable)
    {
        if (!rowReflections && RowsWithEntityIn(room).ElementAtOrDefault(rowIndex) is { } row)
            row.ToggleReflections(enable);
    }

    /// <summary>
    /// Unlike the room-wide commands, this takes a row number of the whole table and does not look
    /// at rowReflections.
    /// </summary>
    [ListedMethod]
    public void ToggleRowReflection(int row, bool enabled) => rows[row].ToggleReflections(enabled);

    [ListedMethod]
    public void ToggleRowReflectionRoom(int room, bool enabled) => ToggleReflectionsIn(room, enabled);

    [Scriptable]
    public void ToggleRowReflectionJumpOverride(int row, bool canJump)
    {
        // The row is added only when absent, so a single removal undoes any number of repeated
        // calls.
        if (!canJump)
            rowReflectionJumpOverrides.Remove(row);
        else if (!rowReflectionJumpOverrides.Contains(row))
            rowReflectionJumpOverrides.Add(row);
    }

    [Scriptable]
    public void SetForceTrueHeldOffset(int row, bool forceOn) => rows[row].playerBox!.forceTrueOffset = forceOn;

    [Scriptable]
    public void ForceHeldBeatHold(int row) => rows[row].playerBox!.holdAssist = true;

    [Scriptable]
    public void UnforceHeldBeatHold(int row)
    {
        // The assist goes off before the release is sent, so the box handles the release with it
        // already cleared.
        rows[row].playerBox!.holdAssist = false;
        ForceHeldBeatRelease(row);
    }

    /// <summary>
    /// Sends the release for both players, so the caller need not know which of them holds the row.
    /// It leaves holdAssist as it is; UnforceHeldBeatHold is the one that clears it.
    /// </summary>
    [Scriptable]
    public void ForceHeldBeatRelease(int row)
    {
        scrPlayerbox box = rows[row].playerBox!;
        box.SpaceBarReleased(CVPlayer.P1, cpuTriggered: true);
        box.SpaceBarReleased(CVPlayer.P2, cpuTriggered: true);
    }

    [ListedMethod]
    public void CrackAllHearts()
    {
        foreach (scrHeart heart in Hearts())
        {
            heart.DoFinalCrack();
            // The heart is set upright after the crack, whatever tilt it had before.
            heart.Node.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Gives every heart the level's shared mistake count, replacing numbers set for single rows
    /// with SetHeartMistakes.
    /// </summary>
    [ListedMethod]
    public void UpdateAllHearts()
    {
        foreach (scrHeart heart in Hearts())
            heart.SetMisses(numMistakes);
    }

    [ListedMethod]
    public void SetHeartMistakes(int rowID, float mistakes) => WithHeart(rowID, heart =>
    {
        // Goes back to the plain sprites first, so a heart changed by SetHeartIronclef or its like
        // shows the new count in the plain style.
        heart.ChangeSprite(scrHeart.PlainPrefix);
        heart.SetMisses(mistakes);
    });

    [Scriptable]
    public void InfectHeart(int rowID, bool instant) => WithHeart(rowID, heart =>
    {
        if (instant)
            heart.QuickInfect();
        else
            heart.InfectAnimation();
    });

    [Scriptable]
    public void SetHeartCracked(int rowID) => WithHeart(rowID, heart => heart.ChangeSprite(scrHeart.JoinedPrefix));

    [Scriptable]
    public void SetHeartCrackedLeft(int rowID) => WithHeart(rowID, heart => heart.ChangeSprite(scrHeart.LeftPrefix));

    [Scriptable]
    public void SetHeartCrackedRight(int rowID) => WithHeart(rowID, heart => heart.ChangeSprite(scrHeart.RightPrefix));

    [Scriptable]
    public void SetHeartIronclef(int rowID) => WithHeart(rowID, heart => heart.ChangeSprite(scrHeart.IronclefPrefix));

    [Scriptable]
    public void SetHeartPumpkin(int rowID) => WithHeart(rowID, heart => heart.ChangeSprite(scrHeart.PumpkinPrefix));

    [Scriptable]
    public void ResetHeart(int rowID) => WithHeart(rowID, heart => heart.Reset());

    [Scriptable]
    public void ChangeCharacter(string character, int rowID) =>
        EntityOf(rowID).ChangeCharacter(ScriptValues.ToEnum<Character>(character), showParticles: false);

    [Scriptable]
    public void ChangeCharacterSmooth(string character, int rowID) =>
        EntityOf(rowID).ChangeCharacter(ScriptValues.ToEnum<Character>(character), showParticles: true);

    [Scriptable]
    public void ChangeCharacterCustom(string cc, int rowID, bool smooth) => EntityOf(rowID).ChangeCharacterCustom(cc, smooth);

    /// <summary>
    /// An unknown sprite name is ignored. The shake has the same strength across and up, none in
    /// depth, and the frequency loses its fraction, so 9.8 becomes 9.
    /// </summary>
    [Scriptable]
    public void ShakeSprite(string target, float amp, float freq, float secs, bool fadeOut)
    {
        if (sprites.TryGetValue(target, out CustomSprite? sprite))
            sprite.Node.ShakePosition(secs, new Vector3(amp, amp, 0), (int)freq, ShakeRandomness, fadeOut);
    }

    [ListedMethod]
    public void Mistake() => MistakeOrHealStep(1, CVPlayer.BOTH, MixerPath.Mistakes);

    [ListedMethod]
    public void MistakeSilent() => MistakeOrHealStep(1, CVPlayer.BOTH, null);

    [ListedMethod]
    public void MistakeOrHeal(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.BOTH, MixerPath.Mistakes);

    [ListedMethod]
    public void MistakeOrHealP1(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.P1, MixerPath.PlayerOneMistakes);

    [ListedMethod]
    public void MistakeOrHealP2(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.P2, MixerPath.PlayerTwoMistakes);

    [ListedMethod]
    public void MistakeOrHealSilent(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.BOTH, null);

    [ListedMethod]
    public void MistakeOrHealP1Silent(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.P1, null);

    [ListedMethod]
    public void MistakeOrHealP2Silent(float weight = 1) => MistakeOrHealStep(weight, CVPlayer.P2, null);

    /// <summary>
    /// A negative weight is dropped, so damage can't be used to heal; HealHeart keeps the same rule
    /// the other way. The test comes before the row is looked up, so a bad row number then passes
    /// unnoticed.
    /// </summary>
    [Scriptable]
    public void DamageHeart(int row, float weight = 1)
    {
        if (weight >= 0)
            EntityOf(row).CrackAdvance(weight);
    }

    [Scriptable]
    public void HealHeart(int row, float weight = 1)
    {
        if (weight >= 0)
            EntityOf(row).Heal(weight);
    }

    [ListedMethod]
    public void Hit() => game.FlashBorderFeedback(correct: true);

    [ListedMethod]
    public void HitIncorrect() => game.FlashBorderFeedback(correct: true);

    [ListedMethod]
    public void ResetHitHistory() => ResetHits(CVPlayer.BOTH);

    [ListedMethod]
    public void ResetHitHistoryP1() => ResetHits(CVPlayer.P1);

    [ListedMethod]
    public void ResetHitHistoryP2() => ResetHits(CVPlayer.P2);

    [Scriptable]
    public void ClearMistakes() => ResetHits(CVPlayer.BOTH);

    [Scriptable]
    public void ClearMistakesP1() => ResetHits(CVPlayer.P1);

    [Scriptable]
    public void ClearMistakesP2() => ResetHits(CVPlayer.P2);

    [ListedMethod]
    public void ShowSpotlight(int row, bool playAudio)
    {
        float x = EntityOf(row).character.Node.X;
        // Scrubbing mutes the sound even when the script asks for it, and the mixer group is
        // fetched only if there is something to play.
        bool withSound = playAudio && !conductor.isScrubbing;
        Vfx.SpotlightFocusFromCenter(x, SpotlightAlphaForRow, withSound, withSound ? CVUtils.GetMixerGroup(MixerPath.Feedback) : null);
    }

    [ListedMethod]
    public void ExpandSpotlight(float durationBeats) =>
        Vfx.SpotlightOpenAllTheWay(conductor.DurationBeatsToTime(durationBeats), playSwitchSound: false);

    [ListedMethod]
    public void HideSpotlight() => Vfx.SpotlightInstantOff(darkenScene: false, playSwitchSound: false, noSound: true);

    // A loop rather than a query: every row asks this of every classic beat, and a closure over the host would be made on
    // each call, whether or not the beat is tagged.
    private bool HasShadows(int host)
    {
        foreach (Row row in rows)
        {
            if (IsShadowOf(row.id, host))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A row number outside the table answers false instead of failing, so RowGetsBeat can ask
    /// about any number.
    /// </summary>
    private bool IsShadowOf(int rowID, int host) =>
        rows.ElementAtOrDefault(rowID) is { isShadow: true } shadow && shadow.shadowOrHostID == host;

    /// <summary>
    /// For commands that can't go on without an entity: a number outside the table fails on the
    /// index, and a row without an entity throws with its number in the message.
    /// </summary>
    private static RowEntity EntityOf(int row) =>
        game.rows[row].ent ?? throw new ScriptException($"Row {row} is not on the stage.");

    /// <summary>
    /// Leaves out rows without an entity or a heart, so callers need no null checks.
    /// </summary>
    private IEnumerable<scrHeart> Hearts() => rows.Select(row => row.ent?.heart).OfType<scrHeart>();

    private void WithHeart(int rowID, Action<scrHeart> change)
    {
        if (rows.ElementAtOrDefault(rowID)?.ent?.heart is { } heart)
            change(heart);
    }

    private IEnumerable<Row> RowsWithEntityIn(int room) =>
        rows.Where(row => row.ent is not null && (room < 0 || row.room == room));

    private void ToggleReflectionsIn(int room, bool enable)
    {
        // While rowReflections is set, room-wide changes are ignored in both directions.
        if (rowReflections)
            return;
        foreach (Row row in RowsWithEntityIn(room))
            row.ToggleReflections(enable);
    }

    /// <summary>A weight above 0 is a mistake and below 0 a heal. Only a sounded heal flashes the border.</summary>
    private void MistakeOrHealStep(float weight, CVPlayer player, string? mixerPath)
    {
        // A null mixer path means silent. A silent mistake of 1 still flashes as incorrect, a
        // silent heal of -1 doesn't flash, and a sounded heal of -1 flashes as correct.
        if (weight > 0 || mixerPath is not null)
            game.FlashBorderFeedback(correct: weight < 0);
        // The sound is for mistakes only; a weight of 0 counts as one here, while a heal stays
        // quiet even with a mixer path.
        if (weight >= 0 && mixerPath is not null)
            AudioManager.LetGo(scrConductor.PlayFeedback(GameSoundType.SmallMistake, group: CVUtils.GetMixerGroup(mixerPath)));
        // Reached in every case, so the silent commands change the count just as the sounded ones
        // do.
        game.OnMistakeOrHeal(0, weight, null, removeMistakes: true, player);
    }

    /// <summary>Forgets every hit, whoever made it, and the mistakes of the player given.</summary>
    private void ResetHits(CVPlayer player)
    {
        // Only the inner lists are emptied, so the outer one keeps its entries.
        foreach (List<scnGame.HitInfo> hits in game.rowsHitOffsets)
            hits.Clear();
        // The hit counts that expressions read, such as numPerfectHits and numMisses, come from
        // this list and are 0 until the next hit, even if the mistakes of just one player were
        // cleared.
        game.allHitOffsets.Clear();
        game.mistakesManager.ClearMistakes(player);
    }
}
