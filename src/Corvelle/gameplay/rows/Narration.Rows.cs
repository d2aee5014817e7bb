/*
 * Puts changes to rows into words and has them spoken. NarrateRowInfo takes the sentence from
 * DescribeChange, adds the length and skipped beats of a classic row, puts the player in front in
 * two-player mode and hands the result to Say. The row announced last is remembered, so that
 * repeated sound-only updates to it can be cut down to the skipped beats; InitializeNarrateRowInfo
 * forgets it. The wording comes from CVString, with bracketed marks replaced here.
 */
using Corvelle.Events;
using Corvelle.Gameplay;

namespace Corvelle.Core;

public static partial class Narration
{
    private const int UsualRowLength = 7;

    private static int lastNarratedRowID = NoItem;

    public static void InitializeNarrateRowInfo() => lastNarratedRowID = NoItem;

    /// <summary>
    /// Announces a change to a row. With <paramref name="soundOnly"/> a sound tells the change, and words only who.
    /// </summary>
    public static void NarrateRowInfo(
        Row row,
        NarrateInfoType infoType,
        bool soundOnly = false,
        bool narrateSkipBeats = true,
        string? customPattern = null,
        bool skipsUnstable = false,
        CVPlayer customPlayer = CVPlayer.AutoDetect,
        int? customRowLength = null)
    {
        if (!IsEnabled)
        {
            return;
        }

        string text;
        // The listener has just heard about this row, so the patient's name and the row length are
        // left out.
        if (infoType == NarrateInfoType.Update && soundOnly && narrateSkipBeats && lastNarratedRowID == row.id)
        {
            text = GetSkipSpeech(row, customPattern, skipsUnstable);
        }
        else
        {
            text = DescribeChange(row, infoType, soundOnly);
            // A disconnected row has no beats left to describe, and length and skips are told for
            // classic rows only.
            if (infoType != NarrateInfoType.Disconnect && row.rowType == RowType.Classic)
            {
                text += GetRowLengthSpeech(row, customRowLength);
                text += narrateSkipBeats ? " " + GetSkipSpeech(row, customPattern, skipsUnstable) : "";
            }
        }

        // AutoDetect stands for the player the row will change to, which may differ from the one
        // playing it now.
        string player = GetPlayerSpeech(customPlayer == CVPlayer.AutoDetect ? row.multiplayerToChangeInto : customPlayer);
        Say(GC.twoPlayerMode && player.Length > 0 ? $"{player} {text}" : text, NarrationCategory.Notification);
        // Set last, since the test above needs the previous row. Announcements of each kind count,
        // but none made while narration is off.
        lastNarratedRowID = row.id;
    }

    public static string GetRowLengthSpeech(Row row, int? customRowLength = null)
    {
        int length = customRowLength ?? row.rowLengthForNarration;
        // The usual 7 and negative lengths stay silent; 5 is spoken, with a leading space so that
        // it can follow a sentence.
        return length is UsualRowLength or < 0
            ? ""
            : " " + CVString.Get("narration.patient.rowLength").Replace("[amount]", $"{length}");
    }

    public static string GetSkipSpeech(Row row, string? customPattern = null, bool skipsUnstable = false)
    {
        bool[] shown = customPattern is null ? row.show : Row.ShowBeatsFromString(customPattern);
        // Beats are counted from 1: the pattern "-x-x-x" gives "2 4 6", and one without a cross
        // gives an empty string, which picks the other wording below.
        string skipped = string.Join(' ', Enumerable.Range(1, shown.Length).Where(beat => !shown[beat - 1]));
        return CVString.Get(skipped.Length == 0 ? "narration.patient.skipBeatsNone" : "narration.patient.skipBeats")
            .Replace("[beats]", skipped)
            .Replace("[unstable]", skipsUnstable ? CVString.Get("narration.patient.skipsUnstable") : "");
    }

    public static string GetPlayerSpeech(CVPlayer player) => player switch
    {
        CVPlayer.P1 => CVString.Get("narration.gameplay.player1"),
        CVPlayer.P2 => CVString.Get("narration.gameplay.player2"),
        _ => "",
    };

    public static string GetPlayerSpeech(Row row) => GetPlayerSpeech(row.multiplayerToChangeInto);

    private static string DescribeChange(Row row, NarrateInfoType infoType, bool soundOnly)
    {
        string patient = PatientName(row.ent.character);
        if (soundOnly)
        {
            // The sound already tells the change, so only the name is left to say, and for Offline
            // not even that.
            return infoType == NarrateInfoType.Offline ? "" : patient;
        }

        string text = infoType switch
        {
            NarrateInfoType.Connect => CVString.Get("narration.patient.connect"),
            NarrateInfoType.Update => CVString.Get("narration.patient.update"),
            NarrateInfoType.Disconnect => CVString.Get("narration.patient.disconnect"),
            NarrateInfoType.Online =>
                WithDoctor("narration.doctor.announceOnline").Replace("[online]", CVString.Get("narration.doctor.online")),
            NarrateInfoType.Offline =>
                WithDoctor("narration.doctor.announceOffline").Replace("[offline]", CVString.Get("narration.doctor.offline")),
            _ => "",
        };
        // Done last and in one place, for the patient's and the doctor's sentences alike.
        return text.Replace("[patientName]", patient);

        // The key ends in the enum's name, such as "narration.doctor.Dode", so renaming a
        // character there changes which text is looked up.
        string WithDoctor(string token) =>
            CVString.Get(token).Replace("[doctorName]", CVString.Get("narration.doctor." + row.cpuCharacter));
    }

    /// <summary>
    /// A custom character is named by its animation's data, or by nothing if it has no animation.
    /// </summary>
    private static string PatientName(scrChar patient) => patient.character == Character.Custom
        ? patient.customAnimation?.data.name ?? ""
        : CVString.Get($"enum.Character.{patient.character}.short");
}
