
namespace Corvelle.Stages;

/// <summary>The usual sorting orders within the stage's layers.</summary>
public static class CVSortingOrder
{
    public const int Background = -100;
    public const int BackgroundOverlay = 50;
    public const int Sprite = 0;
    public const int HitStrip = 500;
    public const int Foreground = 1;
    public const int PauseOverlay = 2000;
}
