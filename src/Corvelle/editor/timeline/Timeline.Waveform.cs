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

    /// <summary>A song's picture and length, kept per file and its time of change; none for a song that did not load.</summary>
    public readonly Dictionary<string, WaveSource?> cachedWaveTextures = [];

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
            if (!cachedWaveTextures.TryGetValue(key, out WaveSource? source))
            {
                StartLoadingWave(file, key);
                continue;
            }

            if (source is not null)
            {
                (waveIndex, maxWidth) = DrawSongWave(song, source, waveIndex, maxWidth);
            }
        }

        for (int i = wavesContainer.Children.Count - 1; i >= waveIndex; i--)
        {
            wavesContainer.Children[i].Active = false;
            wavesContainer.Children[i].Destroy();
        }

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
        cachedWaveTextures[key] = loading.Result is CVAudioLoadResult
        {
            type: CVAudioLoadType.SuccessExternalClipLoaded or CVAudioLoadType.SuccessInternalClipLoaded, clip: { } clip,
        }
            ? new WaveSource(clip.Length, AudioSamplesToTexture.AudioClipToTexture(clip))
            : null;
        loadingWaves.Remove(key);
        shouldUpdateUI = true;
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

    /// <summary>One strip: reused when there is one, placed at its x over the lanes, with its own copy of the wave's material.</summary>
    public void SetWaveTexture(int index, float quadX, float uvX, float uvWidth, Texture texture, float waveWidth)
    {
        TextureImage strip = index < wavesContainer.Children.Count && wavesContainer.Children[index].Get<TextureImage>() is { } reused
            ? reused
            : NewWaveStrip();
        strip.Node.Active = true;
        strip.Box.Place(Anchor.UpperLeft, quadX, 0, waveWidth, scaledRowCellCount * cellHeight);
        strip.Texture = texture;
        strip.Material ??= new Material(AssetStore.TryShader(WaveShader));
        strip.Material.SetFloat("_width", waveWidth / uvWidth * (Screen.Width / WaveDesignWidth));
        strip.Uv = new Rect(uvX, 0, uvWidth, 1);
    }

    private TextureImage NewWaveStrip()
    {
        TextureImage strip = new RectNode("Wave", wavesContainer).Add(new TextureImage { Color = WaveColor });
        strip.CatchesPointer = false;
        return strip;
    }
}
