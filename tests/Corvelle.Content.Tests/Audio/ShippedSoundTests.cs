/*
 * Checks the game's baked sounds as a set: no duplicates, the same bytes from a second bake,
 * sensible levels, and attacks that fall where the offset table puts them. The tests share one
 * ShippedSounds fixture, so its costly bake runs once for the class and they must only read its
 * clips and folder. The second bake goes into a Kitchen of its own.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Tests.Audio;

public class ShippedSoundTests(ShippedSounds sounds) : IClassFixture<ShippedSounds>
{
    [Fact]
    public void NoTwoSoundsAreTheSame()
    {
        // Clips are grouped by a hash of their raw sample bytes, so twins are found without
        // comparing pairs; names and rates play no part.
        var twins = sounds.Clips
            .GroupBy(clip => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples.AsSpan()))))
            .Where(group => group.Count() > 1);
        Assert.Empty(twins.Select(group => string.Join(" = ", group.Select(clip => clip.Name))));
    }

    /// <summary>Noise, reverb and the parallel bake must not make a sound differ from one bake to the next.</summary>
    [Fact]
    public void BakingAgainGivesTheSameBytes()
    {
        using var again = new Kitchen();
        ShippedSounds.Bake(again.Output(""));
        string[] files = [.. Directory.GetFiles(sounds.Folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(sounds.Folder, path))
            .Where(path => path.EndsWith(".wav") || path.EndsWith(".json"))];
        // Assert.All passes on an empty list, so the count makes sure that the filter still finds
        // the files.
        Assert.True(files.Length > 400);
        Assert.All(files, file =>
            Assert.True(File.ReadAllBytes(Path.Combine(sounds.Folder, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(again.Output(file))), $"{file} came out differently"));
    }

    [Fact]
    public void EverySoundIsAudibleLeavesHeadroomAndEndsQuietly()
    {
        Assert.All(sounds.Clips.Where(clip => clip.Name != "sndNone"), clip =>
        {
            Assert.True(Signal.Peak(clip.Samples) is > 0.04f and < 0.62f, $"{clip.Name} peaks at {Signal.Peak(clip.Samples)}");
            Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, $"{clip.Name} ends with a click");
        });
    }

    /// <summary>Finds the attack by power, where the bake goes by single samples.</summary>
    [Fact]
    public void EachCueStrikesWithinTwoMillisecondsOfItsOffset()
    {
        var cues = sounds.Clips
            .Where(clip => clip.Folder is "Sfx/Beatsounds" or "Sfx/ClapsAndExplosions" or "Sfx/Cues" or "Sfx/Voices")
            .Where(clip => clip.Name != "sndNone" && !clip.Name.EndsWith("Riser") && !clip.Name.EndsWith("Cut1"))
            .ToList();
        Assert.True(cues.Count > 200);
        Assert.All(cues, cue =>
        {
            // A window lasts half a millisecond: at a rate of 48000 it holds 24 samples, and a
            // first loud window at index 30 means an attack at 0.015 s.
            const int PerMillisecond = 2;
            float[] powers = [.. cue.Samples.Chunk(cue.Rate / 1000 / PerMillisecond).Select(chunk => chunk.Sum(x => x * x))];
            // Power goes with the square of amplitude, so this is about a fifth of the loudest
            // window's amplitude.
            float threshold = powers.Max() / 25;
            double attack = Array.FindIndex(powers, power => power > threshold) / 1000.0 / PerMillisecond;
            Assert.True(Math.Abs(attack - cue.Offset) <= 0.002, $"{cue.Name} strikes at {attack}, not {cue.Offset}");
        });
    }
}
