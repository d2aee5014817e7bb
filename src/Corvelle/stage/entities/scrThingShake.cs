using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>Jitters its node around the place where it rested, whatever the time scale.</summary>
public sealed class scrThingShake : CVBase
{
    private const float JittersPerSecond = 60;

    /// <summary>The seconds that are left.</summary>
    public float thingJitterTime;

    public int thingJitterAmountX = 20;
    public int thingJitterAmountY = 20;
    public float saveThingX;
    public float saveThingY;

    private bool IsJittering => thingJitterTime > 0;

    /// <summary>A running jitter is replaced only by a stronger one.</summary>
    public void activateThingJitter(int jitterCount, int jitterAmount)
    {
        if (!IsJittering || thingJitterAmountX < jitterAmount)
            Begin(jitterCount / JittersPerSecond, jitterAmount, jitterAmount);
    }

    /// <summary>A running jitter is replaced only by one that is stronger on either axis.</summary>
    public void activateThingJitter(float duration, int amountX, int amountY)
    {
        if (!IsJittering || thingJitterAmountX < amountX || thingJitterAmountY < amountY)
            Begin(duration, amountX, amountY);
    }

    public void StopShake()
    {
        if (IsJittering)
            ComeToRest();
    }

    protected override void OnUpdate()
    {
        if (!IsJittering)
            return;

        thingJitterTime -= Clock.UnscaledDelta;
        if (IsJittering)
            Node.LocalXY = new Vector2(saveThingX + Jolt(thingJitterAmountX), saveThingY + Jolt(thingJitterAmountY));
        else
            ComeToRest();
    }

    private static float Jolt(int amount) => Dice.Value * (Dice.Chance(0.5f) ? -amount : amount);

    private void Begin(float duration, int amountX, int amountY)
    {
        if (IsJittering)
            ComeToRest();

        (saveThingX, saveThingY) = (x, y);
        (thingJitterTime, thingJitterAmountX, thingJitterAmountY) = (duration, amountX, amountY);
    }

    private void ComeToRest()
    {
        thingJitterTime = 0;
        Node.LocalXY = new Vector2(saveThingX, saveThingY);
    }
}
