using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>Asks SDL about the monitors.</summary>
internal static unsafe class SdlDisplays
{
    /// <summary>The primary display comes first. Empty for a moment when the only monitor is unplugged.</summary>
    public static List<Display> Read()
    {
        List<Display> displays = [];
        using var ids = SDL_GetDisplays();
        for (int i = 0; i < (ids?.Count ?? 0); i++)
            displays.Insert(ids![i] == SDL_GetPrimaryDisplay() ? 0 : displays.Count, Describe(ids[i]));
        return displays;
    }

    private static Display Describe(SDL_DisplayID id)
    {
        SDL_Rect bounds = default, usable = default;
        SDL_GetDisplayBounds(id, &bounds);
        SDL_GetDisplayUsableBounds(id, &usable);
        SDL_DisplayMode* desktop = SDL_GetDesktopDisplayMode(id);
        Resolution current = desktop is null ? new Resolution(bounds.w, bounds.h, 0) : Convert(*desktop);
        HashSet<Resolution> offered = [current];
        using var modes = SDL_GetFullscreenDisplayModes(id);
        for (int i = 0; i < (modes?.Count ?? 0); i++)
            offered.Add(Convert(modes![i]));

        return new Display(
            SDL_GetDisplayName(id) ?? "",
            Convert(bounds),
            Convert(usable),
            SDL_GetDisplayContentScale(id),
            current,
            [.. offered.OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate))]);
    }

    private static Resolution Convert(SDL_DisplayMode mode) => new(mode.w, mode.h, mode.refresh_rate);

    private static PixelRect Convert(SDL_Rect rect) => new(rect.x, rect.y, rect.w, rect.h);
}
