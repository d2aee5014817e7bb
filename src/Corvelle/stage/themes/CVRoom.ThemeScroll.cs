using Corvelle.Levels;

namespace Corvelle.Stages;

public sealed partial class CVRoom
{
    /// <summary>Where the main ward stands in the third room. Each room shows another stretch of it.</summary>
    private const float WardX = 1024;

    /// <summary>The local x at which each location that has been scrolled stands unscrolled.</summary>
    public readonly Dictionary<CVTheme, float> defaultPositions = [];

    public int hospitalRoomOffset = -250;
    public float scrolledPosition;
    public Tween? scrollTween;

    /// <summary>Slides the location on show to the left, by so much from where it stands unscrolled and no further than its ends.</summary>
    public void ScrollTheme(float xOffset, float duration = 0, Ease ease = Ease.Linear)
    {
        if (activeBackground is not { } location || !CVEditorConstants.EditorThemeBounds.TryGetValue(currentTheme, out var bounds))
            return;

        defaultPositions.TryAdd(currentTheme, location.LocalX);
        float home = defaultPositions[currentTheme];
        xOffset = Math.Clamp(xOffset, bounds.min, bounds.max);
        if (duration <= 0)
        {
            (scrolledPosition, location.LocalX) = (xOffset, home - xOffset);
            return;
        }

        if (scrolledPosition != 0)
            location.LocalX = home - scrolledPosition;

        scrollTween = location.TweenLocalX(home - xOffset, duration).Eased(ease).OnUpdate(() => scrolledPosition = home - location.LocalX);
    }

    public void TryResetScroll()
    {
        if (defaultPositions.TryGetValue(currentTheme, out float home))
            ResetScroll(home);
    }

    public void ResetScroll(float pos)
    {
        if (currentTheme is CVTheme.HospitalWard or CVTheme.HospitalWardNight)
            pos += index * hospitalRoomOffset;

        activeBackground?.LocalX = pos;
    }

    /// <summary>A scroll lasts only as long as its theme.</summary>
    private void EndScrollFor(CVTheme nextTheme)
    {
        scrollTween?.Kill();
        if (scrolledPosition == 0 || activeBackground is null || nextTheme == currentTheme)
            return;

        TryResetScroll();
        scrolledPosition = 0;
    }
}
