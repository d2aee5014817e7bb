using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Each song's waveform behind the lanes: a strip from the song's start, and a new one at every later tempo change,
// stretched to that tempo, so the picture lines up with the beats it plays on.
public sealed partial class Timeline
{
    public const string WaveShader = "Shaders/Editor/Waveform";
    private const float WaveDesignWidth = 352;
    private static readonly Color WaveColor = EditorColors.Trace.WithAlpha(0.3f);

    /// <summary>How many songs' pictures are kept from one visit of the editor to the next.</summary>
    public const int KeptWaves = 8;

    /// <summary>
    /// A song's picture and length, kept per file and its time of change; none for a song that did not load. They outlive
    /// the timeline, so that a song is decoded once and not again on each visit or each opening of a level that plays it.
    /// </summary>
    private static readonly Dictionary<string, WaveSource?> keptWaves = [];

    /// <summary>The keys of <see cref="keptWaves"/>, the least recently used first.</summary>
    private static readonly LinkedList<string> waveUse = [];

    /// <summary>The picture kept of a song file of the open level; none while it is not loaded, or when it did not load.</summary>
    public static WaveSource? WaveOf(string file) => keptWaves.GetValueOrDefault(WaveKey(file));

    private readonly HashSet<string> loadingWaves = [];

    public sealed record WaveSource(float length, Texture texture);

    /// <summary>Draws the waveforms of the songs whose pictures are ready and starts loading the others; gives the content's width.</summary>
    private float DrawWaveforms(scnEditor shown, float maxWidth)
    {
        int waveIndex = 0;
        PlaceTempoChanges();
        foreach (LevelEventControl_Base block in shown.eventControls_sounds)
        {
            if (block.levelEvent is not LevelEvent_PlaySong { song.filename: { Length: > 0 } file } song)
                continue;

            string key = WaveKey(file);
            if (!keptWaves.TryGetValue(key, out WaveSource? source))
            {
                StartLoadingWave(file, key);
                continue;
            }

            NoteWaveUsed(key);

            if (source is not null)
            {
                (waveIndex, maxWidth) = DrawSongWave(song, source, waveIndex, maxWidth);
            }
        }

        if (waveIndex < waveStrips.Count)
        {
            waveStrips.RemoveRange(waveIndex, waveStrips.Count - waveIndex);
        }

        waveVersion++;
        return maxWidth;
    }

    /// <summary>A file of the level counts with its time of change, so that a changed or another level's song of one name draws its own.</summary>
    private static string WaveKey(string file)
    {
        if (file.HasAudioFileExtension() && ConfinedPath.FindFile(CVEditorUtils.GetCurrentLevelFolderPath(), file) is { } path)
            return path + "|" + File.GetLastWriteTimeUtc(path).Ticks;

        return file;
    }

    private void StartLoadingWave(string file, string key)
    {
        if (loadingWaves.Add(key))
        {
            StartRoutine(LoadWave(file, key));
        }
    }

    private IEnumerable<Wait> LoadWave(string file, string key)
    {
        Routine loading = StartRoutine(CVEditorUtils.AudioClipFromFilename(file, itsASong: true, suppressWarning: false, subFolder: ""));
        yield return Wait.For(loading);
        KeepWave(key, loading.Result is CVAudioLoadResult
        {
            type: CVAudioLoadType.SuccessExternalClipLoaded or CVAudioLoadType.SuccessInternalClipLoaded, clip: { } clip,
        }
            ? new WaveSource(clip.Length, AudioSamplesToTexture.AudioClipToTexture(clip))
            : null);
        loadingWaves.Remove(key);
        shouldUpdateUI = true;
    }

    /// <summary>Keeps a song's picture, letting go of the one used least recently once more than a few are kept.</summary>
    private void KeepWave(string key, WaveSource? source)
    {
        keptWaves[key] = source;
        NoteWaveUsed(key);
        while (waveUse.Count > KeptWaves && waveUse.First is { } oldest)
        {
            waveUse.RemoveFirst();
            if (keptWaves.Remove(oldest.Value, out WaveSource? dropped) && dropped is not null
                && !waveStrips.Exists(strip => strip.texture == dropped.texture))
            {
                dropped.texture.Dispose();
            }
        }
    }

    private static void NoteWaveUsed(string key)
    {
        if (waveUse.Last?.Value == key)
            return;

        waveUse.Remove(key);
        waveUse.AddLast(key);
    }

    /// <summary>
    /// The strips of one song: from its start with what its offset leaves of the audio, and from each later tempo change,
    /// each as wide as the audio it plays at the tempo before it. A span without width or tempo draws nothing.
    /// </summary>
    private (int WaveIndex, float MaxWidth) DrawSongWave(LevelEvent_PlaySong song, WaveSource source, int waveIndex, float maxWidth)
    {
        float length = source.length;
        if (!(length > 0))
            return (waveIndex, maxWidth);

        IReadOnlyList<LevelEvent_SetBeatsPerMinute> changes = tempoChanges;
        float u = song.song.offset * 0.001f / length;
        int start = -1;
        for (int i = FirstTempoChangeAt(song.sortOrder); i < changes.Count; i++)
        {
            LevelEvent_SetBeatsPerMinute change = changes[i];
            if (change.sortOrder == song.sortOrder)
            {
                start = i;
                continue;
            }

            if (start < 0 || changes[start].sortOrder >= change.sortOrder)
                continue;

            // What follows the end of the song shows nothing: its strips would lie past the end of its picture.
            if (u >= 1)
                return (waveIndex, maxWidth);

            float x0 = tempoChangeXs[start], x1 = tempoChangeXs[i];
            float width = x1 - x0;
            float span = length * changes[start].beatsPerMinute / 60 * cellWidth;
            if (width > 0 && span > 0 && float.IsFinite(width / span))
            {
                float uvWidth = width / span;
                SetWaveTexture(waveIndex++, x0, u, uvWidth, source.texture, width);
                maxWidth = Math.Max(maxWidth, x1);
                u += uvWidth;
            }

            start = i;
        }

        if (start >= 0 && u < 1)
        {
            float x0 = tempoChangeXs[start];
            float width = (1 - u) * length * changes[start].beatsPerMinute / 60 * cellWidth;
            if (width > 0 && float.IsFinite(width))
            {
                SetWaveTexture(waveIndex++, x0, u, 1 - u, source.texture, width);
                maxWidth = Math.Max(maxWidth, x0 + width);
            }
        }

        return (waveIndex, maxWidth);
    }

    // The tempo changes and their places, worked out once for all the songs of a redraw.
    private IReadOnlyList<LevelEvent_SetBeatsPerMinute> tempoChanges = [];
    private float[] tempoChangeXs = [];

    private void PlaceTempoChanges()
    {
        tempoChanges = setBeatsPerMinuteEvents;
        if (tempoChangeXs.Length < tempoChanges.Count)
        {
            tempoChangeXs = new float[tempoChanges.Count];
        }

        for (int i = 0; i < tempoChanges.Count; i++)
        {
            tempoChangeXs[i] = GetPosXFromBarAndBeat(tempoChanges[i].barAndBeat);
        }
    }

    /// <summary>The first tempo change at or after a moment; the changes are in order of their moments.</summary>
    private int FirstTempoChangeAt(int sortOrder)
    {
        int low = 0, high = tempoChanges.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (tempoChanges[middle].sortOrder < sortOrder)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>
    /// One strip of a song's picture: where it lies in the content, and the part of the song it shows. The strips are only
    /// a list; the part of them in view is drawn into one picture when the view or the strips change, not every frame.
    /// </summary>
    public readonly record struct WaveStrip(float x, float width, float uvX, float uvWidth, Texture texture);

    /// <summary>The strips of every song, as the last redraw placed them.</summary>
    public readonly List<WaveStrip> waveStrips = [];

    private int waveVersion;
    private (float Left, float Width, float Height, int Scale, int ScreenWidth, int Version)? waveViewDrawn;
    private TextureImage? waveView;
    private RenderTexture? waveTexture;
    private Material? waveMaterial;

    // What the drawing delegate draws, so that drawing a strip makes no closure.
    private WaveStrip stripDrawn;
    private Rect stripArea;
    private Action<DrawBatch>? drawStrip;

    /// <summary>Sets strip number index of the songs' waves, adding it when there are not so many yet.</summary>
    public void SetWaveTexture(int index, float quadX, float uvX, float uvWidth, Texture texture, float waveWidth)
    {
        var strip = new WaveStrip(quadX, waveWidth, uvX, uvWidth, texture);
        if (index < waveStrips.Count)
        {
            waveStrips[index] = strip;
        }
        else
        {
            waveStrips.Add(strip);
        }
    }

    /// <summary>Draws the strips that lie in view into the wave's picture, when the view or the strips have changed.</summary>
    private void DrawWaveView()
    {
        float left = scrollX, viewWidth = scrollview.Width, height = scaledRowCellCount * cellHeight;
        int scale = Math.Max(editor?.scaleFactor ?? 1, 1);
        var key = (left, viewWidth, height, scale, Screen.Width, waveVersion);
        if (key == waveViewDrawn)
            return;

        waveViewDrawn = key;
        TextureImage view = waveView ??= NewWaveView();
        int pixelWidth = Math.Max((int)MathF.Ceiling(viewWidth * scale), 1), pixelHeight = Math.Max((int)MathF.Ceiling(height * scale), 1);
        view.Node.Active = waveStrips.Count > 0;
        if (waveStrips.Count == 0)
            return;

        if (waveTexture is null || waveTexture.Width != pixelWidth || waveTexture.Height != pixelHeight)
        {
            waveTexture?.Dispose();
            waveTexture = new RenderTexture(pixelWidth, pixelHeight) { Name = "Waves", Wrap = Corvelle.Engine.Graphics.TextureWrap.Clamp };
        }

        view.Box.Place(Anchor.UpperLeft, left, 0, viewWidth, height);
        view.Texture = waveTexture;
        Rendering.Clear(waveTexture);
        waveMaterial ??= new Material(AssetStore.TryShader(WaveShader));
        drawStrip ??= batch =>
        {
            batch.Use(waveMaterial, stripDrawn.texture);
            batch.Quad(stripArea, new Rect(stripDrawn.uvX, 0, stripDrawn.uvWidth, 1), Color.White);
        };
        foreach (WaveStrip strip in waveStrips)
        {
            if (strip.x > left + viewWidth || strip.x + strip.width < left)
                continue;

            stripDrawn = strip;
            stripArea = new Rect((strip.x - left) * scale, 0, strip.width * scale, pixelHeight);
            waveMaterial.SetFloat("_width", strip.width / strip.uvWidth * (Screen.Width / WaveDesignWidth));
            Rendering.Draw(waveTexture, drawStrip);
        }
    }

    private TextureImage NewWaveView()
    {
        TextureImage view = new RectNode("Wave", wavesContainer).Add(new TextureImage { Color = WaveColor });
        view.CatchesPointer = false;
        return view;
    }
}
