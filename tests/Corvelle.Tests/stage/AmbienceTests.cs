/*
 * Checks when a CVAmbienceAudioSource sounds, how loud it is and what its debug display shows.
 * PlaceByListener starts a one-beat level, puts a source right on the listener and steps the game
 * once, so that each test begins with a source that has already had an update. The tests then move
 * the source or the listener, fade it or flip the debug setting, and let the game run before they
 * look, because range, voice and display follow in the update. Distances can be read straight from
 * the X offset, as the source starts at the listener's own X and Y.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Tests;

/// <summary>A sound in the scenery of a level, heard while the listener is near it.</summary>
public class AmbienceTests : StageTest
{
    /// <summary>
    /// A twentieth of a second of silence: the tests look at which clip plays and at the voice's
    /// volume, never at the samples.
    /// </summary>
    private static SoundClip Blip(string name) => new(name, new float[Mixer.SampleRate / 20], 1, Mixer.SampleRate);

    private CVAmbienceAudioSource PlaceByListener(AmbienceMode mode, params SoundClip[] sounds) => PlaceByListener(mode, false, sounds);

    private CVAmbienceAudioSource PlaceByListener(AmbienceMode mode, bool disableInCutscenes, params SoundClip[] sounds)
    {
        Play("{ 'bar': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }", rows: TestLevel.Row(0));
        After(1);
        var node = new Node("Hum") { Position = scnGame.instance!.listener.Node.XY.WithZ(0) };
        // Equal bounds take the chance out of the pause between shots, and at 0.1 s several fit
        // into a short test.
        var source = node.Add(new CVAmbienceAudioSource { sounds = [.. sounds], mode = mode, minInterval = 0.1f, maxInterval = 0.1f, disableInCutscenes = disableInCutscenes });
        Game.Step();
        return source;
    }

    [Fact]
    public void ShotsTakeTheClipsInTurnBeginningWithTheSecond()
    {
        CVAmbienceAudioSource source = PlaceByListener(AmbienceMode.DynamicShots, Blip("a"), Blip("b"));
        Node listener = scnGame.instance!.listener.Node;
        float listenerZ = listener.Z;
        // The near distance is the slant from the listener's depth to 176 across the plane, not
        // 176 itself.
        Assert.Equal(float.Hypot(176, listenerZ), source.amb.MinDistance, 3);

        // The fall-off keeps the depth at which the listener was found.
        listener.Z -= 50;
        Game.Step();
        Assert.Equal(float.Hypot(176, listenerZ), source.amb.MinDistance, 3);
        listener.Z = listenerZ;

        var heard = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            Game.Step();
            // A shot lasts several frames, so a name is added only when it differs from the last
            // one; four entries mean b, a, b, a.
            if (source.amb.Voice is { IsPlaying: true, Clip.Name: var name } && (heard.Count == 0 || heard[^1] != name))
                heard.Add(name);
        }

        Assert.True(heard.Count >= 4, $"Only {string.Join(", ", heard)} were heard.");
        Assert.Equal([.. Enumerable.Range(0, heard.Count).Select(i => i % 2 == 0 ? "b" : "a")], heard);
    }

    [Fact]
    public void ASourceKeptOutOfCutscenesNeverStartsByItselfInTheGame()
    {
        CVAmbienceAudioSource source = PlaceByListener(AmbienceMode.SimpleLoop, disableInCutscenes: true, Blip("hum"));
        Game.Wait(0.2);
        // The source lies on the listener, so distance alone would have put it in range.
        Assert.Equal((false, false), (source.inRange, source.amb.Voice.IsPlaying));
    }

    [Fact]
    public void AFadedLoopFadesInOnItsNextStartAndOutOfRangeItStopsAtOnce()
    {
        CVAmbienceAudioSource source = PlaceByListener(AmbienceMode.SimpleLoop, Blip("hum"));
        Assert.True(source.inRange);
        Assert.Equal((true, source.volume), (source.amb.Voice.IsPlaying, source.amb.Voice.Volume));

        source.FadeOut(0.2f);
        Game.Wait(0.3);
        Assert.Equal((true, false, 0f), (source.isStopped, source.amb.Voice.IsPlaying, source.amb.Voice.Volume));
        // Fading what is already stopped must start no tween.
        source.FadeOut(0.2f);
        Assert.Empty(Tweens.Of(source.amb));

        source.fadeInDuration = 0.5f;
        source.Restart();
        Game.Wait(0.25);
        Assert.True(source.amb.Voice.IsPlaying);
        // Halfway through the 0.5 s fade the volume must be clear of both ends, which tells a fade
        // from a jump.
        Assert.InRange(source.amb.Voice.Volume, 0.1f, source.volume - 0.1f);
        Game.Wait(0.35);
        Assert.Equal(source.volume, source.amb.Voice.Volume);
        // The longer fade-in serves one start only: afterwards the duration is back at its
        // default.
        Assert.Equal((false, CVAmbienceAudioSource.defaultFadeInDuration), (source.isStopped, source.fadeInDuration));

        source.Node.Position += new Vector3(source.maxDistance + 1, 0, 0);
        Game.Step();
        Assert.False(source.inRange);
        // Out of range nothing can be heard to fade, so even a fade of 1 s sets the flag at once
        // and leaves no tween.
        source.FadeOut(1);
        Assert.Equal((true, false), (source.isStopped, source.amb.Voice.IsPlaying));
        Assert.Empty(Tweens.Of(source.amb));
    }

    [Fact]
    public void TheDebugDisplayShowsOnlyWhileSwitchedOnAndItsInnerCircleOnlyInRange()
    {
        CVAmbienceAudioSource source = PlaceByListener(AmbienceMode.SimpleLoop, Blip("hum"));
        // The display's parts are made only once the setting is on, so until then they are null.
        Assert.Null(source.debugIcon);

        CVBase.debugSettings.DebugAmbience = true;
        Game.Step();
        Assert.True(source.debugIcon!.IsRunning);
        Assert.Equal((source.activeSpeaker, true), (source.debugIcon.Sprite, source.debugMinCircle!.Enabled));
        // The scale is the wanted diameter, twice the radius, over the diameter of the circle's
        // picture.
        Assert.Equal(source.maxDistance * 2 / CVAmbienceAudioSource.debugCircleDiameter, source.debugMaxCircle!.Scale.X);

        source.Node.Position += new Vector3(300, 0, 0);
        Game.Step();
        Assert.Equal((source.inactiveSpeaker, false), (source.debugIcon.Sprite, source.debugMinCircle.Enabled));
        Assert.True(source.debugMaxCircle.IsRunning);
        // 300 lies past the outer figure, 264, which is why the icon is the inactive one and the
        // inner circle is off.
        Assert.Equal("176.0 - 264.0\n300.0", source.debugText!.Text);

        CVBase.debugSettings.DebugAmbience = false;
        Game.Step();
        Assert.All<Renderer>([source.debugIcon, source.debugMaxCircle, source.debugText], part => Assert.False(part.IsRunning));
    }
}
