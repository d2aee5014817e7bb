using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// Lets the player hear what an audio setting changes while they change it, and plays the sounds of the sound glossary.
/// </summary>
/// <remarks>
/// Each preview replaces the one before: its voices end and its pending starts are killed, so quick changes never pile up.
/// Sequences run on delayed calls in unscaled time, so they sound while the game is paused, and each sound starts early
/// by its lead-in from the offset table, so that what is heard is evenly spaced.
/// </remarks>
public static class PauseMenuAudioPreview
{
    public const float SequenceInterval = 0.3f;
    public const float ShortestRandomInterval = 0.25f;
    public const float LongestRandomInterval = 0.35f;

    public const string GlossaryKeyPrefix = "enum.SoundGlossary.";
    public const string SoundEffectKeyPrefix = "enum.SoundEffect.";
    public const string NarrateInfoTypeKeyPrefix = "enum.NarrateInfoType.";
    public const string CountingVoiceSourceKeyPrefix = "enum.CountingVoiceSource.";
    public const string HeartExplosionKey = GlossaryKeyPrefix + "HeartExplosion";
    public const string HeartExplosionSound = "sndExplodeNewv1_";

    private const int SevenBeats = 7;
    private const int HighestCount = 7;
    private const int SpeechBlips = 9;
    private const float SpeechBlipInterval = 0.065f;
    private const float LateMistakePitch = 0.8f, LateMistakeGain = 1.25f;

    public static readonly string[] RandomBeatSounds = ["sndShaker", "sndKick", "sndKickChroma", "sndSizzle", "sndStick", "sndHatTight"];
    public static readonly string[] HitSounds = ["sndClapHit", "sndClapHitP2", "sndReverbClap", "sndClapHitEcho"];
    public static readonly string[] CueVoices = ["sndQuib - ", "sndZud - "];
    public static readonly string[] FeedbackSounds =
        ["sndExplodeNewv1_1", "sndExplodeNewv1_2", "sndExplodeNewv1_3", "sndMistakeSmall3", "sndMistakeBig", "sndMenuPop"];

    public static readonly string[] DialogueBlips =
        ["sndSpeechZud", "sndSpeechVeduz", "sndSpeechDenno", "sndSpeechZeveve", "sndSpeechSamurai"];

    public static readonly string[] CountingVoices =
        [GC.QuibCount, GC.QuibCountFast, GC.QuibCountCalm, GC.ZudCount, GC.ZudCountFast, GC.ZudCountCalm];

    public static readonly string[] EditorSounds =
    [
        "sndEditorEventCreate", "sndEditorEventCut", "sndEditorEventDelete", "sndEditorEventSelect", "sndEditorEventDeselect",
        "sndEditorEventDisable", "sndEditorEventEnable",
    ];

    /// <summary>Ready, get set, go, and stop: the phrase that the cue-sound preview says a word at a time.</summary>
    public static readonly string[] oneshotWords =
        ["CVGS_Rea", "CVGS_Dy", "CVGS_Get", "CVGS_Set", "CVGS_Go", "AndStop_And", "AndStop_Stop"];

    /// <summary>Every voice that the running preview made.</summary>
    public static readonly List<Voice> audioSources = [];

    /// <summary>The running preview's pending starts and stops.</summary>
    public static readonly List<Tween> lastPreviewTweens = [];

    /// <summary>The number that the counting-voice preview said last.</summary>
    public static int lastCount;

    /// <summary>The next word of <see cref="oneshotWords"/>.</summary>
    public static int oneshotPhraseProgress;

    /// <summary>Whether the next triangle-shot preview plays three sounds instead of two.</summary>
    public static bool subdivThree;

    /// <summary>The lead-in of the running sequence's first sound, in seconds of its own pitch.</summary>
    public static float firstOffset;

    private static readonly (float Pan, string Sound)[] PanningTones =
        [(-1, "sndTestTone1"), (-0.5f, "sndTestTone2"), (0, "sndTestTone3"), (0.5f, "sndTestTone4"), (1, "sndTestTone5")];

    private static readonly Dictionary<string, string> RowInfoCues = new()
    {
        [NarrateInfoTypeKeyPrefix + "Connect"] = GC.PatientConnectSound,
        [NarrateInfoTypeKeyPrefix + "Update"] = GC.PatientUpdateSound,
        [NarrateInfoTypeKeyPrefix + "Disconnect"] = GC.PatientDisconnectSound,
        [NarrateInfoTypeKeyPrefix + "Online"] = GC.DoctorOnlineSound,
        [NarrateInfoTypeKeyPrefix + "Offline"] = GC.DoctorOfflineSound,
    };

    private static readonly Dictionary<string, (string Sound, float Pitch, float Gain)> HeartCracks = new()
    {
        [GlossaryKeyPrefix + "MistakeSmallEarly"] = ("sndMistakeSmall3", 1, 1),
        [GlossaryKeyPrefix + "MistakeSmallLate"] = ("sndMistakeSmall3", LateMistakePitch, LateMistakeGain),
        [GlossaryKeyPrefix + "MistakeLargeEarly"] = ("sndMistakeBig", 1, 1),
        [GlossaryKeyPrefix + "MistakeLargeLate"] = ("sndMistakeBig", LateMistakePitch, LateMistakeGain),
    };

    private static readonly string[] HeldbeatsP1 =
    [
        "sndHoldStartTamb", "sndHoldEndTambShort", "sndHoldStartTambAlt", "sndHoldEndTambShortAlt",
        "sndHoldStartTamb", "sndHoldEndTambShort", "sndHoldStartTambAlt", "sndHoldEndTambShortAlt",
    ];

    private static readonly string[] HeldbeatsP2 =
    [
        "sndHoldStartShaker", "sndHoldEndShakerShort", "sndHoldStartShakerAlt", "sndHoldEndShakerShortAlt",
        "sndHoldStartShaker", "sndHoldEndShakerShort", "sndHoldStartShakerAlt", "sndHoldEndShakerShortAlt",
    ];

    /// <summary>The classic cues: a counted cue on the counting voice's group, a held one on the beat sounds' as holds.</summary>
    private static readonly Dictionary<string, (string[] Sounds, string Group, bool Held)> ClassicCues = new()
    {
        [CountingVoiceSourceKeyPrefix + "BirdCount"] = (["sndBird1", "sndBird3", "sndBird5", "sndBird7"], MixerPath.CountingVoice, false),
        [CountingVoiceSourceKeyPrefix + "WhistleCount"] =
            (["sndWhistle1", "sndWhistle3", "sndWhistle5", "sndWhistle7"], MixerPath.CountingVoice, false),
        [CountingVoiceSourceKeyPrefix + "OwlCount"] = (["sndOwl1", "sndOwl4", "sndOwl7"], MixerPath.CountingVoice, false),
        [GlossaryKeyPrefix + "HeldbeatsP1"] = (HeldbeatsP1, MixerPath.Beatsounds, true),
        [GlossaryKeyPrefix + "HeldbeatsP2"] = (HeldbeatsP2, MixerPath.Beatsounds, true),
    };

    /// <summary>The one-shot cues other than the triangle shots: a run of sounds, or a single one.</summary>
    private static readonly Dictionary<string, (string[] Sounds, string Group, bool FreezeOrBurnHit)> OneshotCues = new()
    {
        [GlossaryKeyPrefix + "BurnshotCue"] = (["sndBurnshotCueLow", "sndBurnshotCueHigh"], MixerPath.SpecialOneshotCues, false),
        [GlossaryKeyPrefix + "ZazovezizoCue"] =
            (["sndZazovezizoCueLow", "sndZazovezizoCueHigh"], MixerPath.SpecialOneshotCues, false),
        [GlossaryKeyPrefix + "ZazovezizoHit"] =
            (["sndZazovezizoCueHigh", "sndZazovezizoCueLow", "sndZazovezizoCymbal"], MixerPath.SpecialOneshotCues, true),
        [GlossaryKeyPrefix + "BurnshotHit"] =
            (["sndBurnshotCueHigh", "sndBurnshotCueLow", "sndBurnshotCymbal"], MixerPath.SpecialOneshotCues, true),
        [GlossaryKeyPrefix + "Vibraslap"] = (["sndVibraslap"], MixerPath.SpecialOneshotCues, false),
        [GlossaryKeyPrefix + "Squareshot"] = (["sndSquareshot"], MixerPath.Beatsounds, false),
        [GlossaryKeyPrefix + "BlastbeatStart"] =
            (["sndRefereeShort", "sndRefereeLow", "sndRefereeShort", "sndRefereeLow"], MixerPath.SpecialOneshotCues, false),
        [GlossaryKeyPrefix + "BlastbeatEnd"] = (["sndRefereeHigh", "sndRefereeHigh", "sndRefereeLow"], MixerPath.SpecialOneshotCues, false),
    };

    private const string TriangleshotsKey = GlossaryKeyPrefix + "Triangleshots";

    /// <summary>Plays the preview of an item, after stopping the one that may still sound.</summary>
    /// <param name="soundToPlay">For a glossary row, the key of its choice; empty for a setting.</param>
    public static void PlayPreviewAudio(PauseContentName name, string soundToPlay)
    {
        StopPreviewAudio();
        switch (name)
        {
            case PauseContentName.GameplayVolume or PauseContentName.BeatsoundsVolume
                or PauseContentName.BeatsoundPitchVariance or PauseContentName.BeatsoundPitchMode:
                PlaySevenBeats("", is2P: false, pan: 0);
                break;
            case PauseContentName.HitsoundsVolume:
                PlayOneOf(HitSounds, MixerPath.Hitsounds);
                break;
            case PauseContentName.CuesoundsVolume:
                PlayNextCueWord();
                break;
            case PauseContentName.FeedbackVolume:
                PlayOneOf(FeedbackSounds, MixerPath.Feedback);
                break;
            case PauseContentName.InterfaceVolume:
                PreviewAudioPlaySound("sndTestTone1", MixerPath.Interface);
                break;
            case PauseContentName.PanningStrength or PauseContentName.PanningInvert:
                foreach ((float pan, string sound) in PanningTones)
                    PreviewAudioPlaySound(sound, MixerPath.Interface, pan: pan);
                break;
            case PauseContentName.DialogueVolume:
                PlaySpeechBlips();
                break;
            case PauseContentName.CountingVoiceVolume:
                PlayNextCount();
                break;
            case PauseContentName.EditorUIVolume:
                PlayOneOf(EditorSounds, MixerPath.LevelEditor);
                break;
            case PauseContentName.PanningStrength2P:
                PlaySoundSequence(Repeat("sndShaker", SevenBeats), MixerPath.Beatsounds, true, false, false, false, GC.PanP1);
                PlaySoundSequence(Repeat("sndKick", SevenBeats), MixerPath.Beatsounds, true, false, false, false, GC.PanP2);
                break;
            case PauseContentName.HeartExplosionsGlossary:
                PreviewAudioPlaySound(soundToPlay.Replace(HeartExplosionKey, HeartExplosionSound, StringComparison.Ordinal), MixerPath.HeartExplosions);
                break;
            case PauseContentName.RowInfoCuesGlossary:
                if (RowInfoCues.TryGetValue(soundToPlay, out string? cue))
                    PreviewAudioPlaySound(cue, MixerPath.Cuesounds);
                break;
            case PauseContentName.BeatsoundsGlossary:
                PlaySevenBeats(SoundEffectName(soundToPlay), is2P: false, pan: 0);
                break;
            case PauseContentName.HitsoundsGlossary:
                PreviewAudioPlaySound(SoundEffectName(soundToPlay), MixerPath.Hitsounds);
                break;
            case PauseContentName.HeartCracksGlossary:
                PlayHeartCrack(soundToPlay);
                break;
            case PauseContentName.ClassicCuesGlossary:
                PlayClassicCue(soundToPlay);
                break;
            case PauseContentName.OneshotCuesGlossary:
                PlayOneshotCue(soundToPlay);
                break;
        }
    }

    /// <summary>Ends every voice of the running preview and kills its pending starts and stops.</summary>
    public static void StopPreviewAudio()
    {
        foreach (Voice voice in audioSources)
        {
            voice.Stop();
            voice.Clip = null;
        }

        audioSources.Clear();
        foreach (Tween tween in lastPreviewTweens)
            tween.Kill();
        lastPreviewTweens.Clear();
    }

    /// <summary>Seven beats of one sound, as a classic row plays them; an empty name picks a beat sound at random.</summary>
    public static void PlaySevenBeats(string soundToPlay, bool is2P, float pan)
    {
        if (string.IsNullOrEmpty(soundToPlay))
            soundToPlay = Dice.Pick(RandomBeatSounds);
        PlaySoundSequence(
            Repeat(soundToPlay, SevenBeats), MixerPath.Beatsounds, isBeats: true, isHeldbeat: false, isFreezeOrBurnHit: false,
            randomizeSpeed: !is2P, pan);
    }

    /// <summary>Plays one sound at once; an empty name plays nothing.</summary>
    public static Voice? PreviewAudioPlaySound(string soundToPlay, string mixerPath, float volume = 1, float pitch = 1, float pan = 0)
    {
        if (string.IsNullOrEmpty(soundToPlay))
            return null;

        Voice? voice = scrConductor.PlayImmediately(
            soundToPlay, volume, CVUtils.GetMixerGroup(mixerPath), pitch, pan, isBeatSound: false, ignoreListenerPause: true);
        if (voice is not null)
            audioSources.Add(voice);
        return voice;
    }

    /// <summary>Plays sounds one after another at a steady interval, each started early by its own lead-in.</summary>
    /// <param name="isBeats">Beats take the alternating pitch of the beat-sound pitch setting.</param>
    /// <param name="isHeldbeat">The sounds come in pairs of a hold's start and end, and each start is cut at its end.</param>
    /// <param name="isFreezeOrBurnHit">The last sound strikes together with the one before it.</param>
    /// <param name="randomizeSpeed">Picks an interval between 0.25 and 0.35 s instead of 0.3 s.</param>
    public static void PlaySoundSequence(
        string[] sounds, string mixerPath, bool isBeats, bool isHeldbeat, bool isFreezeOrBurnHit, bool randomizeSpeed, float pan)
    {
        float interval = randomizeSpeed ? Dice.Range(ShortestRandomInterval, LongestRandomInterval) : SequenceInterval;
        float pitch = 1;
        MixerGroup? group = CVUtils.GetMixerGroup(mixerPath);
        for (int i = 0; i < sounds.Length; i++)
        {
            if (scrConductor.BeatsoundPitchVarianceMultiplier != 1)
            {
                if (isBeats)
                    pitch = BeatClassic.GetAlternatingBeatPitchMultiplier(i);
                else if (isHeldbeat)
                    pitch = BeatClassic.GetAlternatingBeatPitchMultiplier(i / 2);
            }

            Voice? voice = scrConductor.PlayImmediately(
                sounds[i], 1, group, pitch, pan, isBeatSound: false, ignoreListenerPause: true, dontActuallyPlayIt: true);
            if (voice is null)
                continue;
            audioSources.Add(voice);

            float offset = scrConductor.songOffsets.Get(sounds[i]).offset / pitch;
            int slot = isFreezeOrBurnHit && i == sounds.Length - 1 ? i - 1 : i;
            float delay;
            if (i == 0)
            {
                firstOffset = offset;
                delay = 0;
            }
            else
            {
                delay = interval * slot + firstOffset - offset;
            }

            lastPreviewTweens.Add(Tween.After(delay, voice.Play).Unscaled());
            if (isHeldbeat && i % 2 == 0)
                lastPreviewTweens.Add(Tween.After(interval * (i + 1) + firstOffset, voice.Stop).Unscaled());
        }
    }

    private static void PlayOneOf(string[] sounds, string mixerPath) => PreviewAudioPlaySound(Dice.Pick(sounds), mixerPath);

    private static void PlayNextCueWord()
    {
        PreviewAudioPlaySound(Dice.Pick(CueVoices) + oneshotWords[oneshotPhraseProgress], MixerPath.Cuesounds);
        oneshotPhraseProgress = (oneshotPhraseProgress + 1) % oneshotWords.Length;
    }

    private static void PlayNextCount()
    {
        PreviewAudioPlaySound(Dice.Pick(CountingVoices) + (lastCount + 1), MixerPath.CountingVoice);
        lastCount = (lastCount + 1) % HighestCount;
    }

    /// <summary>One blip of a character's speech, restarted a few times at slightly varied loudness and pitch.</summary>
    private static void PlaySpeechBlips()
    {
        Voice? voice = PreviewAudioPlaySound(Dice.Pick(DialogueBlips), MixerPath.Dialogue);
        if (voice is null)
            return;

        for (int k = 0; k < SpeechBlips; k++)
        {
            lastPreviewTweens.Add(Tween.After(SpeechBlipInterval * k, () =>
            {
                voice.Volume = Math.Clamp(Dice.Range(0.91f, 1.1f) * scrConductor.GlobalOtherSoundVolume, 0, 1);
                voice.Pitch = Math.Clamp(Dice.Range(0.9708738f, 1.03f), 0, 3);
                voice.Play();
            }).Unscaled());
        }
    }

    private static void PlayHeartCrack(string key)
    {
        if (HeartCracks.TryGetValue(key, out var crack))
        {
            PreviewAudioPlaySound(crack.Sound, MixerPath.Mistakes, crack.Gain, crack.Pitch);
            return;
        }

        Log.Error("Sound not found: " + key);
        PreviewAudioPlaySound(key, MixerPath.Mistakes);
    }

    private static void PlayClassicCue(string key)
    {
        if (!ClassicCues.TryGetValue(key, out var cue))
        {
            Log.Error("Sound not found: " + key);
            return;
        }

        PlaySoundSequence(cue.Sounds, cue.Group, isBeats: false, cue.Held, isFreezeOrBurnHit: false, randomizeSpeed: true, pan: 0);
    }

    private static void PlayOneshotCue(string key)
    {
        if (key == TriangleshotsKey)
        {
            string[] shots = subdivThree
                ? ["sndTriangleshot1", "sndTriangleshot2", "sndTriangleshot3"]
                : ["sndTriangleshot1", "sndTriangleshot2"];
            subdivThree = !subdivThree;
            PlaySoundSequence(shots, MixerPath.Beatsounds, false, false, false, randomizeSpeed: true, pan: 0);
        }
        else if (OneshotCues.TryGetValue(key, out var cue))
        {
            if (cue.Sounds.Length == 1)
                PreviewAudioPlaySound(cue.Sounds[0], cue.Group);
            else
                PlaySoundSequence(cue.Sounds, cue.Group, false, false, cue.FreezeOrBurnHit, randomizeSpeed: true, pan: 0);
        }
        else
        {
            Log.Error("Sound not found: " + key);
        }
    }

    private static string SoundEffectName(string key) => key.Replace(SoundEffectKeyPrefix, "snd", StringComparison.Ordinal);

    private static string[] Repeat(string sound, int times) => [.. Enumerable.Repeat(sound, times)];
}
