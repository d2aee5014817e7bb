namespace Corvelle.Engine.Audio;

/// <summary>A branch of the mixer's tree: its level and effects act on its own voices and on all the groups below it.</summary>
public sealed class MixerGroup
{
    private readonly float[] bus;

    internal MixerGroup(string name, MixerGroup? parent, GroupEffect[] effects)
    {
        Name = name;
        Parent = parent;
        Effects = effects;
        bus = effects.Length > 0 ? new float[Mixer.BlockFrames * Mixer.Channels] : [];
    }

    public string Name { get; }

    public MixerGroup? Parent { get; }

    /// <summary>The level that players and the game move.</summary>
    public Decibels Volume { get; } = new(0);

    /// <summary>A fixed level under <see cref="Volume"/>, which sets the group's place in the mix whatever the player's
    /// volume settings say.</summary>
    public Decibels Trim { get; } = new(0);

    private float Gain => Volume.Gain * Trim.Gain;

    internal GroupEffect[] Effects { get; }

    /// <summary>Frames for which the effects may still be heard although nothing feeds them.</summary>
    internal int TailFrames { get; set; }

    public override string ToString() => Name;

    /// <summary>Where sound sent to a group is summed, and the gain on the way. Only groups with effects have a bus.</summary>
    internal static float[] Route(MixerGroup? group, float[] output, ref float gain)
    {
        for (; group != null; group = group.Parent)
        {
            if (group.Effects.Length > 0)
            {
                group.TailFrames = GroupEffect.TailFrames;
                return group.bus;
            }

            gain *= group.Gain;
        }

        return output;
    }

    /// <summary>Runs the effects over what was summed on the bus and passes it up the tree.</summary>
    internal void Flush(float[] output, int frames)
    {
        if (TailFrames <= 0)
        {
            return;
        }

        TailFrames -= frames;
        var samples = bus.AsSpan(0, frames * Mixer.Channels);
        foreach (var effect in Effects)
        {
            effect.Process(samples);
        }

        float gain = Gain;
        float[] target = Route(Parent, output, ref gain);
        for (int i = 0; i < samples.Length; i++)
        {
            target[i] += samples[i] * gain;
        }

        samples.Clear();
    }
}
