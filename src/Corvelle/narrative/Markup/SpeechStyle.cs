
/*
 * Holds the typing speed and blip sound as an immutable record, which With turns into a changed
 * copy for one tag at a time, so several tags are applied by chaining calls.
 */
namespace Corvelle.Narrative;

/// <summary>How fast a letter is typed and how its blip sounds, as the tags over it say.</summary>
public sealed record SpeechStyle(float speedMultiplier)
{
    private const float UsualCooldown = 0.065f;

    public float volume { get; init; } = 1;

    public float pitch { get; init; } = 1;

    public float pitchRange { get; init; } = 0.03f;

    /// <summary>The seconds between two blips, at the least.</summary>
    public float cooldown { get; init; } = UsualCooldown;

    /// <summary>In hertz; 0 cuts nothing.</summary>
    public (float Low, float High) cutoff { get; init; }

    public float distortion { get; init; }

    public bool echoes { get; init; }

    /// <summary>
    /// Order matters, since numbers replace a value while loudness words multiply it: volume 0.5
    /// then loud gives 0.6, the reverse 0.5. A numeric tag without a number changes nothing.
    /// Doubling the speed shortens the cooldown by 0.01, from 0.065 to 0.055, and the clamp keeps
    /// it between 0.035 and 0.095.
    /// </summary>
    public SpeechStyle With(TagInfo tag) => (tag.name, tag.number) switch
    {
        ("volume", { } value) => this with { volume = value },
        ("pitch", { } value) => this with { pitch = value },
        ("pitchRange", { } value) => this with { pitchRange = value },
        ("speed", { } value) => this with { speedMultiplier = value, cooldown = UsualCooldown - 0.01f * Math.Clamp(MathF.Log2(value), -3, 3) },
        ("loud" or "bold" or "emphasis" or "highlight", _) => Scaled(1.2f, 1.04f),
        ("louder" or "shout", _) => Scaled(1.8f, 1.1f),
        ("whisper", _) => Scaled(0.45f, 0.95f),
        ("phone", _) => this with { cutoff = (1800, 4200), distortion = 0.6f },
        ("megaphone", _) => this with { cutoff = (cutoff.Low, 6000), distortion = 0.4f, echoes = true },
        _ => this,
    };

    private SpeechStyle Scaled(float louder, float higher) => this with { volume = volume * louder, pitch = pitch * higher };
}
