
/*
 * Keeps one movement per letter and turns it into an offset, which the LetterMovement on the same
 * node reads from charOffsets when it shifts the drawn quads. AddCharIndex registers a letter and
 * places it at once; OnUpdate then recomputes the offsets each frame. Shakes share one timer and
 * jump at intervals, while waves and swirls follow the unscaled clock.
 */
namespace Corvelle.Core;

/// <summary>
/// Shakes, waves and swirls letters of the text on its node. Letters are numbered from 0 without tags, and without spaces too
/// unless the text is a <see cref="RichTextLabel"/>.
/// </summary>
public class LetterMovementController : Component
{
    public bool ignoreTimescale;
    public float letterShakeRadius = 0.6f;
    public float letterShakeInterval = 0.05f;
    public float letterWaveFrequency = 8;
    public float letterWaveHeight = 1.5f;
    public float letterWavePhasePerChar = -0.07f;
    public float letterSwirlFrequency = 7;
    public float letterSwirlRadius = 1;
    public float letterSwirlPhasePerChar = -0.09f;

    private readonly Dictionary<int, CharMovementInfo> charsToMove = [];
    private float letterShakeTime;
    private bool applyShakes;

    public Dictionary<int, Vector2> charOffsets { get; } = [];

    public bool isTextMesh => Node.Get<RichTextLabel>() is not null;

    public bool hasMovingText => charsToMove.Count > 0;

    /// <summary>Sets a letter moving. One that moves already goes on as it did.</summary>
    public void AddCharIndex(int charIndex, LetterMovementType movementType, params float[] multipliers)
    {
        // Multipliers must fit the type, as MoveChar indexes them unchecked: one for a shake, two
        // for a wave or swirl. The forced shake gives the letter an offset before the next
        // interval ends.
        if (movementType != LetterMovementType.None && charsToMove.TryAdd(charIndex, new(charIndex, movementType, multipliers)))
            MoveChar(charIndex, forceShake: true);
    }

    public void ClearAllChars()
    {
        charsToMove.Clear();
        charOffsets.Clear();
        letterShakeTime = 0;
    }

    protected override void OnCreate()
    {
        LetterMovement mover = isTextMesh ? Node.GetOrAdd<LetterMovementTextMesh>() : Node.GetOrAdd<LetterMovement>();
        mover.movementController = this;
    }

    protected override void OnUpdate()
    {
        // At time scale 0 the letters hold their last offsets unless ignoreTimescale is set.
        if (!hasMovingText || (Clock.Scale == 0 && !ignoreTimescale))
            return;

        letterShakeTime += Clock.UnscaledDelta;
        // True for this one pass only, so that all shaking letters jump in the same frame; between
        // jumps their old offsets stay.
        applyShakes = letterShakeTime >= letterShakeInterval;
        if (applyShakes)
            letterShakeTime = 0;
        foreach (int charIndex in charsToMove.Keys)
            MoveChar(charIndex, forceShake: false);
        applyShakes = false;
    }

    private void MoveChar(int charIndex, bool forceShake)
    {
        (_, LetterMovementType type, float[] multipliers) = charsToMove[charIndex];
        switch (type)
        {
            case LetterMovementType.Shake when applyShakes || forceShake:
                float radius = letterShakeRadius * multipliers[0];
                charOffsets[charIndex] = new Vector2(Dice.Range(-radius, radius), Dice.Range(-radius, radius));
                break;
            case LetterMovementType.Wave:
                // Only the height of the turning point is used: with a second multiplier of 2, the
                // default wave reaches 1.5 * 2 = 3 either way.
                float height = Turn(letterWaveFrequency, letterWavePhasePerChar).Y * letterWaveHeight * multipliers[1];
                charOffsets[charIndex] = new Vector2(0, height);
                break;
            case LetterMovementType.Swirl:
                charOffsets[charIndex] = Turn(letterSwirlFrequency, letterSwirlPhasePerChar) * letterSwirlRadius * multipliers[1];
                break;
        }

        // The letter's place on a unit circle that is walked clockwise from the left.
        Vector2 Turn(float frequency, float phasePerChar)
        {
            (double sin, double cos) = Math.SinCos(frequency * (Clock.UnscaledTime + phasePerChar * charIndex) * multipliers[0]);
            // Angle 0 gives (-1, 0) and a quarter turn (0, 1).
            return new Vector2((float)-cos, (float)sin);
        }
    }
}
