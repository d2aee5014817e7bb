
namespace Corvelle.Levels;

/// <summary>A position in a level. Bars and beats both count from 1; anything lower is warned about and taken as 1.</summary>
public record struct BarAndBeat
{
    private int _bar;
    private float _beat;

    public BarAndBeat(int barNumber, float beatNumber)
    {
        bar = barNumber;
        beat = beatNumber;
    }

    public int bar
    {
        readonly get => _bar < 1 ? One("Bar", _bar.ToString(), "returning 1") : _bar;
        set => _bar = value < 1 ? One("Bar", value.ToString(), "setting value to 1") : value;
    }

    public float beat
    {
        readonly get => _beat < 1 ? One("Beat", CVEditorUtils.FloatToText(_beat), "returning 1") : _beat;
        set => _beat = value < 1 ? One("Beat", CVEditorUtils.FloatToText(value), "setting value to 1") : value;
    }

    public override readonly string ToString() => $"bar: {bar}, beat: {CVEditorUtils.FloatToText(beat)}";

    private static int One(string unit, string value, string remedy)
    {
        Log.Warning($"{unit} number is: {value}, {remedy}");
        return 1;
    }
}
