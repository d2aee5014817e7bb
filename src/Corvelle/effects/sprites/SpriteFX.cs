using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Flashes and tints single sprites. Each call ends the one before it on that sprite.</summary>
public static class SpriteFX
{
    /// <summary>Any length will do for a flash made ahead: each flash sets its own.</summary>
    private const float ReadyFlashSeconds = 1;

    public static Tween Flash(QuillSprite sprite, float duration = 4, float alpha = 1)
    {
        sprite.flash = alpha;
        return TweenFlash(sprite, 0, duration);
    }

    /// <summary>Always ends fully white, whatever the alpha.</summary>
    public static Tween ReverseFlash(QuillSprite sprite, float duration = 1, float alpha = 1) => TweenFlash(sprite, 1, duration);

    /// <summary>
    /// Makes the sprite's kept flash now, finished and showing nothing, so that its first flash in play makes nothing: for
    /// a sprite that flashes on every hit.
    /// </summary>
    public static void MakeFlashAhead(QuillSprite sprite)
    {
        if (sprite.flashTween is { } kept && sprite.tweens.Contains(kept))
            return;

        float now = sprite.flash;
        ValueTween ready = TweenFlash(sprite, now, ReadyFlashSeconds);
        ready.Complete(withCalls: false);
    }

    public static void Tint(QuillSprite sprite, Color color)
    {
        sprite.KillAllTweens();
        sprite.overlayColor = color;
    }

    // A heart flashes on every hit, so the sprite keeps its flash and plays it again, from wherever the last one got to.
    private static ValueTween TweenFlash(QuillSprite sprite, float end, float duration)
    {
        ValueTween? kept = sprite.flashTween;
        bool isKeptListed = kept is not null && sprite.tweens.Contains(kept);
        sprite.KillAllTweensBut(isKeptListed ? kept : null);
        sprite.readFlash ??= () => sprite.flash;
        sprite.writeFlash ??= value => sprite.flash = value;
        if (isKeptListed && kept!.Redirect(sprite.readFlash, sprite.writeFlash, end, duration))
            return kept;

        ValueTween tween = Tween.To(sprite.readFlash, sprite.writeFlash, end, duration).WithTarget(sprite);
        if (duration > 0)
            sprite.flashTween = tween.Kept();
        sprite.tweens.Add(tween);
        return tween;
    }
}
