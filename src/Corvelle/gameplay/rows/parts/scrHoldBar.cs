/*
 * Shows hold progress as a bar that widens and changes colour, inside a separate border sprite.
 * SetBarPercentage feeds it values and OnUpdate applies the border's visibility and the blinking
 * at full. PlayerReleasedEarly locks the gauge until the Blink routine ends. The entity rests when
 * idle, so the methods that change its state call Wake.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>The gauge over the player box that fills while a beat is held.</summary>
public sealed class scrHoldBar : Entity
{
    public const float InitialWidth = 1;
    public const float FullWidth = 30;

    private const double FullBlinkPeriod = 0.2;
    private const float EarlyBlinkPeriod = 0.16f;
    private const float EarlyBlinkSeconds = 1;

    public readonly Color barFullColor = Color.FromBytes(188, 0, 255);
    public readonly Color barBlinkColor = Color.FromBytes(220, 0, 255);
    public readonly Color barReleasedEarlyColor = Color.FromBytes(230, 40, 40);
    public readonly Color defaultColor = Swatches.Gold3;
    public readonly float maxWidth = FullWidth - InitialWidth;

    public QuillSprite border = null!;

    /// <summary>The gauge is showing an early release, and takes no new value.</summary>
    public bool mBarValueLocked;

    public bool mVisibleHold;
    public float mValue;

    public bool visibleHold
    {
        get => mVisibleHold;
        set
        {
            visible = mVisibleHold = value;
            Wake();
        }
    }

    public static scrHoldBar Create(Node parent)
    {
        var bar = Create<scrHoldBar>("HoldBar", parent, RowArt.Library, "HoldBar", CVSortingOrder.HitStrip + 3);
        bar.sprite.Sprite = RowArt.Sheet("HoldFill")[0];
        bar.border = QuillSprite.Create("Border", bar.Node, RowArt.Sheet("HoldBorder")[0], CVSortingOrder.HitStrip + 2);
        bar.visibleHold = false;
        bar.InternalSetBarPercentage(0);
        bar.UpdateVisibility();
        return bar;
    }

    public void SetBarPercentage(float value)
    {
        if (!mBarValueLocked)
            InternalSetBarPercentage(value);
    }

    /// <summary>
    /// Ignores the lock. The width runs from 1 to 30: a value of 0.5 gives 29 * 0.5 + 1 = 15.5. The
    /// full colour needs exactly 1, so 0.99 stays gold.
    /// </summary>
    public void InternalSetBarPercentage(float value)
    {
        mValue = value;
        Wake();
        sprite.ScaleX(maxWidth * value + InitialWidth);
        sprite.Color = value == 1 ? barFullColor : defaultColor;
    }

    public void PlayerReleasedEarly()
    {
        (visibleHold, mBarValueLocked) = (false, true);
        Wake();
        Shake(jitterCount: 20, jitterAmount: 3);
        sprite.Color = barReleasedEarlyColor;
        // A Blink still running from an earlier release would otherwise lift the lock before the
        // new one is done.
        StopRoutines();
        StartRoutine(Blink());
    }

    public void UpdateVisibility() => border.Enabled = mVisibleHold;

    protected override void OnUpdate()
    {
        // While locked, the border keeps the state it had, so it can blink although visibleHold is
        // already false.
        if (!mBarValueLocked)
            UpdateVisibility();
        if (mValue == 1)
            sprite.Color = Clock.Time % FullBlinkPeriod < FullBlinkPeriod / 2 ? barFullColor : barBlinkColor;

        // Hidden, unlocked and not full, it has nothing to do until it is shown or filled again, which wakes it: most rows
        // hold no beat at all.
        if (!mVisibleHold && !mBarValueLocked && mValue != 1)
            Rest();
    }

    private IEnumerable<Wait> Blink()
    {
        // Grey for the first 0.08 of each 0.16 seconds, white for the rest; after one second the
        // lock goes.
        for (float time = 0; time < EarlyBlinkSeconds; time += Clock.Delta)
        {
            border.Color = time % EarlyBlinkPeriod < EarlyBlinkPeriod / 2 ? Color.Gray : Color.White;
            yield return Wait.NextFrame;
        }

        (border.Color, mBarValueLocked) = (Color.White, false);
    }
}
