using Corvelle.Timing;

namespace Corvelle.Editor;

// The grid snap: fractions of a beat, the last of which the user may type.
public sealed partial class scnEditor
{
    private const int FreeSnapSlot = 8;
    private const int FirstSnapIndex = 3;
    private const int PitchCentreIndex = 4;

    /// <summary>Beats are cut into this many steps; the last value is the one the user types, 100 at first.</summary>
    public readonly int[] denominatorValues = [1, 2, 3, 4, 6, 8, 12, 16, 100];

    public int denominatorIndex = FirstSnapIndex;

    public Label? snapValueUI;
    public TextField? snapValueInput;

    public int denominator => denominatorValues[denominatorIndex];

    /// <summary>Steps the snap forward or back, round the list.</summary>
    public void CycleSnapValues(int direction)
    {
        int count = denominatorValues.Length;
        denominatorIndex = ((denominatorIndex + direction) % count + count) % count;
        UpdateSnapLabel();
        if (denominatorIndex == FreeSnapSlot)
        {
            LevelEditorPlaySound("sndEditorToggleGridFreetime", MixerPath.LevelEditorTimeline);
        }
        else
        {
            LevelEditorPlaySound("sndEditorToggleGrid", MixerPath.LevelEditorTimeline,
                pitch: MathF.Pow(2, (denominatorIndex - PitchCentreIndex) / 12f));
        }
    }

    /// <summary>The typed snap: a whole number of at least 1 is taken; anything else leaves the value it had.</summary>
    public void UpdateFreetimeSnapValue(string s)
    {
        if (!int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            return;

        if (value < 1)
        {
            snapValueInput?.SetSilently(denominatorValues[FreeSnapSlot].ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        denominatorValues[FreeSnapSlot] = value;
    }

    public void UpdateSnapLabel()
    {
        bool free = denominatorIndex == FreeSnapSlot;
        if (snapValueUI is { } label)
        {
            label.Text = "1/" + denominator.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Node.Active = !free;
        }

        if (snapValueInput is { } input)
        {
            input.SetSilently(denominatorValues[FreeSnapSlot].ToString(System.Globalization.CultureInfo.InvariantCulture));
            input.Node.Active = free;
        }
    }
}
