using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sends a burst of copies of a text across rooms.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRooms)]
public sealed class LevelEvent_TextExplosion : LevelEvent_Base
{
    public const int textCount = CVScrollyText.CrowdSize;

    /// <summary>The texts of the first room, then those of the second, and so on. Every run uses them again.</summary>
    public List<CVScrollyText> textExplosions = [];

    [JsonProperty, InputField(multiline: true)]
    public string text { get; set; } = CVString.Get("editor.TextExplosion.exampleText");

    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette color { get; set; } = Color.Black;

    [JsonProperty, ToggleGroup]
    public TextExplosionMode mode { get; set; } = TextExplosionMode.OneColor;

    [JsonProperty, ToggleGroup]
    public TextExplosionDirection direction { get; set; } = TextExplosionDirection.Left;

    [JsonProperty, FloatInfo(1, 1000), InputField("%")]
    public float speed { get; set; } = 100;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string GetTooltipText() => text;

    public override IEnumerable<Wait> Prepare()
    {
        textExplosions = [.. Enumerable.Range(0, rooms.Length * textCount).Select(_ => CVScrollyText.Create())];
        return base.Prepare();
    }

    public override void Run()
    {
        if (AreDefined(mode, direction, ease))
            RunOwnWorkOnBeat(static e => ((LevelEvent_TextExplosion)e).Explode());
    }

    private void Explode()
    {
        string shown = CVString.samuraiMode ? LyricsGame.InSamuraiSpeech(text) : text;
        foreach ((int index, CVScrollyText[] crowd) in rooms.Zip(textExplosions.Chunk(textCount)))
        {
            foreach (CVScrollyText copy in RoomOrWarn(index) is null ? [] : crowd)
            {
                copy.SetupInCrowd(
                    shown, speed / Percent, ease, mode == TextExplosionMode.Random, color.ToColor().WithAlpha(1), index,
                    reverse: direction == TextExplosionDirection.Right).Run();
            }
        }
    }
}
