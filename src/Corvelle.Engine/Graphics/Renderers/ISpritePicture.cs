namespace Corvelle.Engine.Graphics;

/// <summary>
/// A component that shows a sprite in place of a <see cref="SpriteRenderer"/>, such as a picture of the interface: a
/// <see cref="SpriteAnimator"/> on its node plays its clips on it.
/// </summary>
internal interface ISpritePicture
{
    Sprite? Sprite { get; set; }
}
