using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>The beat clock: beeps scheduled on the audio clock, squares lit on the picture clock.</summary>
public sealed partial class scnCalibration
{
    public const string LowBeep = "sndTestTone2";
    public const string HighBeep = "sndTestTone4";

    /// <summary>The dialogue's highlighted words, and the colours they flash with the beats.</summary>
    public const string InkIdleColor = "color=#928DF7", InkPinkColor = "color=#C786FA", InkGreenColor = "color=#A8F9BF";

    private const int BeepsAhead = 2;
    private const int EighthSlot = 7;
    private const float InputBeepVolume = 0.6f;
    private const float QuietestVisualBeep = 0.2f, VisualBeepRise = 0.4f;

    /// <summary>Starts the beeps again from a little before the first bar.</summary>
    public void RewindBeeps()
    {
        StopBeeps();
        playingBeeps = true;
        lastVisualBeep = lastVisualBeepRewind;
        lastAudioBeep = lastAudioBeepRewind;
        initialTime = dspTime - (beatDuration * Math.Min(lastAudioBeepRewind, lastVisualBeepRewind));
    }

    public void StopBeeps()
    {
        foreach (Voice player in audioSources)
        {
            player?.Stop();
        }

        playingBeeps = false;
    }

    /// <summary>Lights one beat of the page and its number; the squares of the other beats go dark.</summary>
    public void VisualBeepOn(int index)
    {
        VisualBeepsOff();
        IReadOnlyList<Image> shown = beats;
        if (index >= 0 && index < shown.Count)
        {
            shown[index].Sprite = page == CalibrationPage.Input && index == 6 ? beatOnSeventh : beatOn;
            beatNumbers[index].Color = CVConstants.data.desktop_purple;
        }

        if (page == CalibrationPage.Input)
        {
            int previous = index <= 0 ? inputBeats.Count - 1 : index - 1;
            if (previous < beatNumbers.Count)
            {
                beatNumbers[previous].Color = CVConstants.data.desktop_green;
            }
        }

        if (index != EighthSlot)
        {
            InkPinkBeep(true);
        }
    }

    public void VisualBeepsOff()
    {
        IReadOnlyList<Image> shown = beats;
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].Sprite = beatOff;
        }

        InkGreenBeep(false);
        InkPinkBeep(false);
    }

    public void InkGreenBeep(bool on) => RecolourInk(inkGreenBeeps, on, InkGreenColor);

    public void InkPinkBeep(bool on) => RecolourInk(inkPinkBeeps, on, InkPinkColor);

    /// <summary>The loudness of a beep by its place in the bar: steady while pressing, and on the picture page rising
    /// towards the bar's end, so that the first beep of a bar is told apart from the others.</summary>
    public float BeepVolume(int slot) => page == CalibrationPage.Visual
        ? QuietestVisualBeep + (VisualBeepRise * Ease.InExpo.Evaluate(slot / (float)(visualBeats.Count - 1)))
        : InputBeepVolume;

    /// <summary>The seventh beat (slot 6) of the bar that runs from three beats before it to four after it.</summary>
    public static int ClosestSeventhBeat(int beat) => InputMeasure.ClosestSeventhBeat(beat);

    private void RecolourInk(bool flashing, bool on, string colour)
    {
        if (!flashing || ink is not { } dialogue)
        {
            return;
        }

        string text = dialogue.dialogueText;
        if (text.Contains(InkIdleColor, StringComparison.Ordinal))
        {
            if (on)
            {
                dialogue.dialogueText = text.Replace(InkIdleColor, colour, StringComparison.Ordinal);
            }
        }
        else if (!on && text.Contains(colour, StringComparison.Ordinal))
        {
            dialogue.dialogueText = text.Replace(colour, InkIdleColor, StringComparison.Ordinal);
        }
    }

    /// <summary>Schedules each beep two beats ahead on the audio clock, lights the square of the beat now shown, and
    /// keeps the offset of this moment from the nearest seventh beat.</summary>
    private void RunBeatClock()
    {
        if (!playingBeeps)
        {
            return;
        }

        double f = beatDuration;
        time = dspTime - initialTime;
        visualTime = time - CVCalibration.calibration_v;
        loopDuration = crotchetsPerBar * f;

        // Whole beats are counted down as well as up: a time just before the first beat is still the beat before it.
        visualBeep = (int)Math.Floor(visualTime / f);
        if (visualBeep > lastVisualBeep)
        {
            lastVisualBeep = visualBeep;
            VisualBeepOn(visualBeep % crotchetsPerBar);
            visualOffBeep = visualTime + beepDuration;
        }

        // On the picture page a square flashes briefly, so that its moment can be matched with the beep's.
        if (page == CalibrationPage.Visual && visualTime > visualOffBeep)
        {
            VisualBeepsOff();
            visualOffBeep = float.MaxValue;
        }

        audioBeep = (int)Math.Floor(time / f);
        closestBeatSevenIndex = ClosestSeventhBeat(audioBeep);
        inputOffset = OffsetFromSeventhBeat(time);
        while (lastAudioBeep < audioBeep)
        {
            lastAudioBeep++;
            ScheduleBeep(lastAudioBeep + BeepsAhead);
        }
    }

    /// <summary>How late a moment of the beat clock is for the nearest seventh beat, in seconds.</summary>
    private float OffsetFromSeventhBeat(double beatClockTime) =>
        (float)(beatClockTime - (beatDuration * ClosestSeventhBeat((int)Math.Floor(beatClockTime / beatDuration))));

    private void ScheduleBeep(int beat)
    {
        int slot = beat % crotchetsPerBar;
        if (slot < 0 || slot >= audioSources.Length)
        {
            return;
        }

        Voice player = audioSources[slot];
        player.Volume = BeepVolume(slot);
        player.PlayAt(initialTime + (beatDuration * beat));
    }
}
