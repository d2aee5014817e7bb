/*
 * Bakes the game's sound effects into a temporary folder, then walks the baked offset table and
 * decodes the sound that each entry names, so that tests can share the result. The folder lasts
 * until Dispose.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Tests.Audio;

/// <summary>The game's own sound effects and spoken cues, baked once and decoded.</summary>
public sealed class ShippedSounds : IDisposable
{
    private readonly Kitchen _kitchen = new();

    public ShippedSounds()
    {
        // The bake must come first, because the table and the sounds read below are its output.
        Bake(Folder);
        // A .wav is taken where there is one, at the common rate; otherwise the .ogg is decoded
        // and brings its own rate.
        Clips =
        [
            .. from entry in JsonNode.Parse(File.ReadAllText(_kitchen.Output("CVSongOffsets.json")))!["misc"]!.AsArray()
               let stem = _kitchen.Output($"{entry["folder"]}/{entry["name"]}")
               let sound = File.Exists(stem + ".wav")
                   ? (Samples: WavFile.Decode(File.ReadAllBytes(stem + ".wav")), Signal.Rate)
                   : OggFile.Decode(File.ReadAllBytes(stem + ".ogg"))
               select ((string)entry["name"]!, (string)entry["folder"]!, (double)entry["offset"]!, sound.Samples, sound.Rate),
        ];
    }

    public (string Name, string Folder, double Offset, float[] Samples, int Rate)[] Clips { get; }

    /// <summary>Where they were baked.</summary>
    public string Folder => _kitchen.Output("");

    /// <summary>Bakes the sounds of the game's content into a folder.</summary>
    public static void Bake(string folder)
    {
        string content = Path.Combine(Kitchen.Repository, "content");
        Baker[] bakers = [new EffectBaker(), new OffsetTableBaker(), new CopyBaker()];
        Assert.Empty(Bakery.Bake(content, folder, bakers).Errors);
    }

    public void Dispose() => _kitchen.Dispose();
}
