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
        using var modes = SDL_GetFullscreenDisplayModes(id);
        int count = modes?.Count ?? 0;
        var offered = new Resolution[count + 1];
        int distinct = Insert(offered, 0, current);
        for (int i = 0; i < count; i++)
            distinct = Insert(offered, distinct, Convert(modes![i]));

        return new Display(
            SDL_GetDisplayName(id) ?? "",
            Convert(bounds),
            Convert(usable),
            SDL_GetDisplayContentScale(id),
            current,
            Trimmed(offered, distinct));
    }

    private static Resolution[] Trimmed(Resolution[] modes, int count)
    {
        if (count == modes.Length)
            return modes;

        var trimmed = new Resolution[count];
        Array.Copy(modes, trimmed, count);
        return trimmed;
    }

    /// <summary>
    /// Puts a mode into its place among the first <paramref name="count"/>, which are in order of width, height and refresh
    /// rate, unless it is there already; returns how many there are now. A display offers a few dozen modes at most, and
    /// this runs as the game starts, where a set and a sorting query over our own value type would first have to be compiled.
    /// </summary>
    internal static int Insert(Resolution[] modes, int count, Resolution mode)
    {
        int place = count;
        while (place > 0 && Compare(modes[place - 1], mode) > 0)
            place--;
        if (place > 0 && Compare(modes[place - 1], mode) == 0)
            return count;

        Array.Copy(modes, place, modes, place + 1, count - place);
        modes[place] = mode;
        return count + 1;
    }

    private static int Compare(Resolution a, Resolution b) =>
        a.Width != b.Width ? a.Width.CompareTo(b.Width)
        : a.Height != b.Height ? a.Height.CompareTo(b.Height)
        : a.RefreshRate.CompareTo(b.RefreshRate);

    private static Resolution Convert(SDL_DisplayMode mode) => new(mode.w, mode.h, mode.refresh_rate);

    private static PixelRect Convert(SDL_Rect rect) => new(rect.x, rect.y, rect.w, rect.h);
}
