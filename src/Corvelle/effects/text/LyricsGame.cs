using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>A text that appears piece by piece: lyrics that follow the song, or a floating text that a level advances.</summary>
public sealed partial class LyricsGame : CVBase
{
    /// <summary>In the foreground layer: over a level's pictures, under its flashes.</summary>
    public const int SortingOrder = 100;

    /// <summary>A line that another display has narrated within so many seconds is not narrated again.</summary>
    private const float syncLeniency = 0.5f;

    /// <summary>Nor is one that is so many seconds late.</summary>
    private const float skipLeniency = 0.5f;

    private const string SamuraiSpeech = "Dodovur.";
    private const int LyricsSize = 16;
    public const int SmallLyricsSize = 8;

    /// <summary>Seconds added to the song's position.</summary>
    public float offset;

    /// <summary>How far below the height that its room gives it the display stands; the room's moves keep it there.</summary>
    public float heldDrop;

    public bool manualAdvance;
    public float fadeTime;

    /// <summary>Pieces vanish at once after the fade time.</summary>
    public bool suddenDisappearance;

    public Color baseColor;
    public Color outlineColor = Color.Black;
    public bool dontDestroyOnComplete;
    public bool autoNarration;

    /// <summary>The displays of the same song, or the copies of one floating text in its rooms.</summary>
    public List<LyricsGame> syncedLyrics = [];

    public int snapshotIndex = -1;
    public int lastLineIndexNarrated = -1;

    /// <summary>A floating text's key in <see cref="scrVfxControl.allLyrics"/>.</summary>
    public int? id;

    private Tween? delayedInstantFade, outlineTween, fillTween;

    public required Label textDisplay { get; init; }

    public required FourSidedOutline outline { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    /// <summary>The text's own material. Its alpha is the fade.</summary>
    public Material material => textDisplay.Material ??= new Material();

    /// <summary>The level drives the text's alpha itself.</summary>
    public bool manualLyricAlpha => scrVfxControl.playedGame()?.currentLevel is { manualLyricAlpha: true };

    private float SongTime => conductor.songFileTimeVisual * CVTime.speed + offset;

    /// <summary>An empty display in the middle of the first room.</summary>
    public static LyricsGame Create(bool small = false)
    {
        Canvas canvas = Canvas.InWorld("Lyrics", Stage.Size, SortingOrder, gm.parentContainer);
        canvas.SortingLayer = nameof(CVSortingLayer.Foreground);
        canvas.Node.XY = Stage.Size / 2;
        Label label = canvas.Node.AddLabel("", Anchor.MiddleCenter, Color.White).Sized(small ? SmallLyricsSize : LyricsSize);
        return canvas.Node.Add(new LyricsGame
        {
            textDisplay = label,
            outline = label.Node.Add(new FourSidedOutline { useGraphicAlpha = false }),
            canvasGroup = canvas.Node.Add<CanvasGroup>(),
        });
    }

    /// <summary>What becomes of a text in samurai mode.</summary>
    public static string InSamuraiSpeech(string text) => string.IsNullOrWhiteSpace(text) ? text : SamuraiSpeech;

    /// <summary>Fills in the level's {expressions}. A text with a bad one is logged and stays as it is.</summary>
    public static string WithExpressionValues(string text) => scrVfxControl.playedGame()?.currentLevel?.TryEvaluateCurlyBrackets(text) ?? text;

    public void SetupFollowCam(int roomIndex)
    {
        Node.SetParent(Vfx.GetCamera(roomIndex).Node);
        Node.LocalPosition = new Vector3(0.5f, 0, 1);
    }

    /// <summary>Shows the next piece, if there is one, and starts its fade.</summary>
    public void AdvanceText(float? customFadeTime = null)
    {
        if (++snapshotIndex >= textSnapshots.Count)
            return;

        string text = textSnapshots[snapshotIndex];
        textDisplay.Text = WithExpressionValues(CVString.samuraiMode ? InSamuraiSpeech(text) : text);
        if (manualLyricAlpha)
        {
            (material.Color, outline.effectColor) = (Color.White.WithAlpha(0), outlineColor.WithAlpha(0));
            return;
        }

        float opacity = outlineColor.A * baseColor.A;
        (material.Color, outline.effectColor, textDisplay.Color) = (Color.White, outlineColor.WithAlpha(opacity * opacity), baseColor);
        if (suddenDisappearance)
            HideAfter(customFadeTime ?? fadeTime);
        else
            Fade(0, customFadeTime ?? fadeTime);

        if (autoNarration)
            NarrateLineThatStartsHere();
    }

    public void Fade(float alpha, float duration)
    {
        fillTween?.Kill();
        outlineTween?.Kill();
        canvasGroup.Alpha = 1;
        fillTween = Tween.To(() => material.Color, color => material.Color = color, material.Color.WithAlpha(alpha), duration)
            .Eased(Ease.InSine).WithTarget(this);
        outlineTween = Tween.To(() => outline.effectColor, color => outline.effectColor = color, outlineColor.WithAlpha(alpha), duration)
            .Eased(Ease.OutQuad).WithTarget(this).OnComplete(CompleteFade);
    }

    public void CompleteFade()
    {
        if (manualLyricAlpha)
            return;

        canvasGroup.Alpha = 0;
        if (snapshotIndex >= textSnapshots.Count - 1 && !dontDestroyOnComplete)
        {
            Unregister();
            Node.Destroy();
        }
    }

    public void SetBlank() => textDisplay.Alpha = 0;

    /// <summary>Hides the text and rewinds to before its first piece.</summary>
    public void Reset()
    {
        delayedInstantFade?.Kill();
        outlineTween?.Kill();
        fillTween?.Kill();
        textDisplay.Color = outline.effectColor = Color.Clear;
        material.Color = material.Color.WithAlpha(0);
        snapshotIndex = -1;
    }

    protected override void OnUpdate()
    {
        while (!manualAdvance && snapshotIndex < timeSnapshots.Count - 1 && timeSnapshots[snapshotIndex + 1] < SongTime)
            AdvanceText();
    }

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (id is { } key && Vfx?.allLyrics.GetValueOrDefault(key) == this)
            Vfx.allLyrics.Remove(key);
    }

    private void HideAfter(float seconds)
    {
        delayedInstantFade?.Kill();
        canvasGroup.Alpha = 1;
        delayedInstantFade = Tween.After(seconds, CompleteFade).WithTarget(this);
    }

    private void NarrateLineThatStartsHere()
    {
        int line = lastLineIndexNarrated + 1;
        if (line >= narrationText.Count || narrationTimeIndex[line] != snapshotIndex || snapshotIndex >= timeSnapshots.Count)
            return;

        lastLineIndexNarrated = line;
        (string text, double time) = (narrationText[line], timeSnapshots[snapshotIndex]);
        bool late = time != 0 && time + skipLeniency < SongTime;
        if (!late && !syncedLyrics.Any(other => other != this && other.HasJustNarrated(text, time)))
            Narration.Say(text, NarrationCategory.Subtitles);
    }

    private bool HasJustNarrated(string text, double time) =>
        narrationText.ElementAtOrDefault(lastLineIndexNarrated) == text
        && time - timeSnapshots.ElementAtOrDefault(snapshotIndex) < syncLeniency;
}
