/*
 * Draws one health bar and works out the health it shows, either from damage against a maximum or
 * from the level's mistake counts. Damage arrives through DealDamage, or is written straight into
 * the fields by the controller, which must then call UpdateBar, as the fields alone do not move
 * the fill. UpdateBar turns Health into the fill's right anchor, while OnUpdate reads Health
 * itself to blink the thermometer.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

/// <summary>The health of a patient or of the boss.</summary>
public sealed class HPBar : CVBase
{
    public const float HealthAnimDuration = 0.5f;

    private const float LowHealth = 0.3f;
    private const int FullPercentage = 100;

    /// <summary>The trough within the frame's picture.</summary>
    private static readonly Insets Trough = new(Left: 13, Top: 3, Right: 3, Bottom: 3);

    public float maxHP = 1;
    public float damageDealt;

    /// <summary>Health that the player had no chance to take, having missed; the boss must stay beatable.</summary>
    public float compensatedDamage;

    public bool compensateMisses;

    /// <summary>The bar follows the level's mistakes instead of its own damage.</summary>
    public bool useMistakes;

    /// <summary>
    /// Narration passes over a bar while this is 0, so OnStart raises it to 100 first.
    /// </summary>
    public int lastNarratedHealth;
    public bool startCalled;
    public string narrationKey = "";

    /// <summary>Its right anchor is the health on show.</summary>
    public RectNode fill = null!;

    public Image bar = null!, flash = null!, thermometer = null!;
    public CanvasGroup canvasGroup = null!;

    private Tween? healthTween;
    private double createdAt;

    /// <summary>1 when unharmed, and 0 or less when beaten.</summary>
    public float Health => useMistakes
        ? Remaining(game.currentLevel.numMistakes, game.currentLevel.missesToCrackHeart)
        : Remaining(damageDealt, maxHP - compensatedDamage);

    public Color color
    {
        set => bar.Color = value;
    }

    public static HPBar Create(Node parent, string name, string icon)
    {
        Node frame = parent.AddImage(AssetStore.Sprite("Sprites/Hud/healthFrame")).Named(name).Node;
        RectNode fill = frame.AddRect("Trough").Fill(Trough).AddRect("Fill");
        var healthBar = new HPBar
        {
            fill = fill,
            bar = fill.AddImage(AssetStore.Sprite("Sprites/Hud/healthFill")).Fill(),
            flash = fill.AddImage(Color.Clear),
            thermometer = frame.AddImage(AssetStore.Sprite(icon)).Place(Anchor.MiddleLeft, 2, 0),
            canvasGroup = frame.Add(new CanvasGroup { CatchesPointer = false }),
        };
        healthBar.bar.Mode = ImageMode.Tile;
        return frame.Add(healthBar);
    }

    /// <summary>
    /// Compensation is cleared here, before the redraw that reads it through Health, because
    /// ResetDamage leaves it alone.
    /// </summary>
    public void SetMaxHP(int hp, bool compensateMisses = true)
    {
        (maxHP, compensatedDamage, this.compensateMisses) = (hp, 0, compensateMisses);
        ResetDamage();
    }

    /// <summary>
    /// A hit adds damage; any other type can only shrink the maximum. With maxHP 10, 6 dealt and 3
    /// compensated, health is 1 - 6/7, and one more miss makes it 1 - 6/6 = 0.
    /// </summary>
    public void DealDamage(HitType hitType = HitType.Hit, int amount = 1, bool instant = false)
    {
        if (hitType == HitType.Hit)
            damageDealt += amount;
        else if (compensateMisses)
            compensatedDamage += amount;

        // A miss redraws the bar only if none is left; otherwise its effect shows at the next
        // redraw.
        if (hitType == HitType.Hit || Health <= 0)
            UpdateBar(instant);
    }

    public void ResetDamage()
    {
        damageDealt = 0;
        UpdateBar(instant: true);
    }

    public void UpdateBar(bool instant = false)
    {
        // The old tween has to go first, or it would keep writing its own anchor over the new one.
        healthTween?.Kill(complete: instant);
        // Damage beyond the maximum makes Health negative, so the anchor is held between 0 and 1.
        var end = new Vector2(Math.Clamp(Health, 0, 1), 1);
        if (instant)
        {
            fill.AnchorMax = end;
            return;
        }

        flash.Color = Color.White;
        healthTween = Tween.To(() => fill.AnchorMax, anchor => fill.AnchorMax = anchor, end, HealthAnimDuration)
            .WithTarget(this).OnComplete(() => flash.Color = Color.Clear);
    }

    protected override void OnCreate() => createdAt = Clock.Time;

    protected override void OnStart() => (lastNarratedHealth, startCalled) = (FullPercentage, true);

    protected override void OnUpdate()
    {
        // Red for the first half of each crotchet since creation: at 0.5 s, 0.25 s red and 0.25 s
        // white. An empty bar goes on blinking.
        bool blinks = Health <= LowHealth && (Clock.Time - createdAt) % conductor.crotchet < conductor.crotchet / 2;
        thermometer.Color = blinks ? Color.Red : Color.White;
    }

    /// <summary>With no health to begin with, the first damage takes all of it.</summary>
    private static float Remaining(float damage, float most) => most > 0 ? 1 - damage / most : damage > 0 ? 0 : 1;
}
