
namespace Corvelle.Stages;

/// <summary>Tweens of stage sprites, each with the sprite as its target, and a way to show one in the interface.</summary>
public static class QuillCVExtras
{
    public static ValueTween DOFade(this SpriteRenderer sprite, float alpha, float duration) =>
        Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, alpha, duration).WithTarget(sprite);

    public static ValueTween DOColor(this SpriteRenderer sprite, Color color, float duration) =>
        Tween.To(() => sprite.Color, value => sprite.Color = value, color, duration).WithTarget(sprite);

    public static ValueTween DOScale(this SpriteRenderer sprite, Vector2 scale, float duration) =>
        Tween.To(() => sprite.Scale, value => sprite.Scale = value, scale, duration).WithTarget(sprite);

    /// <summary>Shows a sprite at its own size. Without one, the image stays as it is.</summary>
    public static void SetQuillSprite(this TextureImage image, Sprite? sprite)
    {
        if (sprite is not null)
            (image.Texture, image.Uv, image.Box.Size) = (sprite.Texture, sprite.Uv, sprite.Size);
    }
}
