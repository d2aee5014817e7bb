namespace Corvelle;

/// <summary>Flashes and tints single sprites. Each call ends the one before it on that sprite.</summary>
public static class SpriteFX
{
    public static Tween Flash(QuillSprite sprite, float duration = 4, float alpha = 1)
    {
        sprite.flash = alpha;
        return TweenFlash(sprite, 0, duration);
    }

    /// <summary>Always ends fully white, whatever the alpha.</summary>
    public static Tween ReverseFlash(QuillSprite sprite, float duration = 1, float alpha = 1) => TweenFlash(sprite, 1, duration);

    public static void Tint(QuillSprite sprite, Color color)
    {
        sprite.KillAllTweens();
        sprite.overlayColor = color;
    }

    private static ValueTween TweenFlash(QuillSprite sprite, float end, float duration)
    {
        sprite.KillAllTweens();
        ValueTween tween = Tween.To(() => sprite.flash, value => sprite.flash = value, end, duration).WithTarget(sprite);
        sprite.tweens.Add(tween);
        return tween;
    }
}
