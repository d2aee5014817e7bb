
/*
 * Searches for the biggest area covered by several monitors, with y growing downward.
 * GetMonitorsRect takes each corner from GetMonitorsVertices, asks GetSide for the x edges on
 * either side, and lets a Grower find the top and bottom for each left and right pair. The Grower
 * calls GetSide again at the heights it tries, so a span gets taller only while monitors still
 * bridge it. No state outlives a call.
 */
namespace Corvelle.Platforms;

// The largest rectangle that a set of monitors covers together. Every candidate starts at a monitor corner, reaches
// sideways across touching monitors and then grows up and down while the whole span stays covered.
public abstract partial class PlatformHelper
{
    /// <summary>Four corners per monitor, in list order: top left, top right, bottom right, bottom left.</summary>
    public static List<(int x, int y)> GetMonitorsVertices(List<Monitor> monitors)
    {
        var vertices = new List<(int x, int y)>(monitors.Count * 4);
        foreach (Monitor monitor in monitors)
        {
            Rectangle b = monitor.bounds;
            vertices.AddRange([(b.Left, b.Top), (b.Right, b.Top), (b.Right, b.Bottom), (b.Left, b.Bottom)]);
        }

        return vertices;
    }

    /// <summary>
    /// The largest rectangle the monitors cover, built from monitor edges. With <paramref name="onlyHorizontal"/> it
    /// does not grow above or below the monitor of the corner it starts from.
    /// </summary>
    public static Rectangle GetMonitorsRect(List<Monitor> monitors, bool onlyHorizontal)
    {
        if (monitors.Count == 1)
            return monitors[0].bounds;
        if (monitors.Count == 0)
            return LargestDisplayMode();

        List<Rectangle> bounds = monitors.ConvertAll(monitor => monitor.bounds);
        var candidates = new List<Rectangle>();
        List<(int x, int y)> vertices = GetMonitorsVertices(monitors);
        for (int k = 0; k < vertices.Count; k++)
        {
            (int x, int y) = vertices[k];
            // Corners come four per monitor in list order, so k / 4 is the monitor that owns
            // corner k; corner 5 belongs to monitor 1.
            var grower = new Grower(bounds, bounds[k / 4], onlyHorizontal);
            foreach (int left in GetSide(bounds, y, x, rightSide: false))
            {
                foreach (int right in GetSide(bounds, y, x, rightSide: true))
                {
                    // Both lists start with x itself, so this drops the pair of zero width.
                    if (right <= left)
                        continue;

                    (int top, int bottom) = grower.GetHeight(left, right, y);
                    var candidate = new Rectangle(left, top, right, bottom);
                    if (bottom > top && !candidates.Contains(candidate))
                        candidates.Add(candidate);
                }
            }
        }

        // Adding each whole monitor keeps the result from being smaller than the largest single
        // one, even if no span could grow.
        foreach (Rectangle monitor in bounds)
        {
            if (!candidates.Contains(monitor))
                candidates.Add(monitor);
        }

        Rectangle best = default;
        foreach (Rectangle candidate in candidates)
        {
            // The strict comparison keeps the earliest candidate on a tie, and the empty rectangle
            // if no area is above zero.
            if (candidate.Area > best.Area)
                best = candidate;
        }

        return best;
    }

    /// <summary>The x edges reachable from <paramref name="origin"/> at one height by walking across touching monitors.</summary>
    private static List<int> GetSide(List<Rectangle> monitors, int height, int origin, bool rightSide)
    {
        // Both vertical limits are inclusive, so a height on a monitor's top or bottom edge still
        // counts. A monitor that straddles the origin is left out.
        IEnumerable<Rectangle> onSide = monitors.Where(m => m.Top <= height && height <= m.Bottom).Where(m => rightSide
            ? m.Left >= origin && m.Right > origin
            : m.Left < origin && m.Right <= origin);
        List<Rectangle> nearestFirst = rightSide
            ? [.. onSide.OrderBy(m => m.Right)]
            : [.. onSide.OrderByDescending(m => m.Left)];

        var edges = new List<int> { origin };
        int reached = origin;
        foreach (Rectangle monitor in nearestFirst)
        {
            // A gap ends the walk. From origin 0, monitors spanning 0 to 1920 and 1920 to 3840
            // give 0, 1920 and 3840; if the second began at 2000, the walk would stop at 1920.
            if ((rightSide ? monitor.Left : monitor.Right) != reached)
                break;

            foreach (int edge in (int[])[monitor.Right, monitor.Left])
            {
                if ((rightSide ? edge > origin : edge < origin) && !edges.Contains(edge))
                    edges.Add(edge);
            }

            reached = rightSide ? monitor.Right : monitor.Left;
        }

        return edges;
    }

    private static Rectangle LargestDisplayMode()
    {
        Log.Info("monitors.Count is 0!");
        Resolution? largest = null;
        foreach (Resolution mode in Screen.Resolutions)
        {
            // Widening to long keeps the pixel counts from overflowing; with no modes listed, the
            // result is an empty rectangle.
            if (largest is null || (long)mode.Width * mode.Height > (long)largest.Value.Width * largest.Value.Height)
                largest = mode;
        }

        return largest is { } found ? new Rectangle(0, 0, found.Width, found.Height) : default;
    }

    /// <summary>Grows a span of monitor columns up and down from one corner's height.</summary>
    private readonly struct Grower(List<Rectangle> monitors, Rectangle corner, bool onlyHorizontal)
    {
        public (int top, int bottom) GetHeight(int left, int right, int y)
        {
            // The half-open tests pick the monitors just inside each edge: for a left of 1920, one
            // ending at 1920 is excluded and one starting there is included.
            List<Rectangle> leftColumn = monitors.FindAll(m => m.Left <= left && left < m.Right);
            List<Rectangle> rightColumn = monitors.FindAll(m => m.Left < right && right <= m.Right);
            int top = GrowUp(leftColumn, rightColumn, left, right, y);
            int bottom = GrowDown(leftColumn, rightColumn, left, right, y);
            return (top, bottom);
        }

        private int GrowUp(List<Rectangle> leftColumn, List<Rectangle> rightColumn, int left, int right, int top)
        {
            List<Rectangle> leftChain = ChainUp(leftColumn, top), rightChain = ChainUp(rightColumn, top);
            // Larger y is lower, so the maximum is the highest point both columns can reach; an
            // empty chain allows no growth.
            int maxTop = Math.Max(leftChain.Count > 0 ? leftChain[^1].Top : top, rightChain.Count > 0 ? rightChain[^1].Top : top);
            if (maxTop >= top)
                return top;

            int start = top;
            foreach (int h in Edges(leftChain, rightChain, h => maxTop <= h && h < start).OrderDescending())
            {
                if (h >= start || (onlyHorizontal && h < corner.Top))
                    continue;
                // Heights are tried nearest first, and the first where touching monitors no longer
                // reach from left to right ends the growth. GetSide includes its origin, so Max
                // has a value.
                if (GetSide(monitors, h, left, rightSide: true).Max() < right)
                    break;

                top = h;
            }

            return top;
        }

        private int GrowDown(List<Rectangle> leftColumn, List<Rectangle> rightColumn, int left, int right, int bottom)
        {
            List<Rectangle> leftChain = ChainDown(leftColumn, bottom), rightChain = ChainDown(rightColumn, bottom);
            // The shallower column sets the limit. Side by side from y 0, a 1920 by 1080 and a
            // 1280 by 1024 monitor allow 1024, giving a span of 3200 by 1024.
            int maxBottom = Math.Min(
                leftChain.Count > 0 ? leftChain[^1].Bottom : bottom, rightChain.Count > 0 ? rightChain[^1].Bottom : bottom);
            if (maxBottom <= bottom)
                return bottom;

            int start = bottom;
            foreach (int h in Edges(leftChain, rightChain, h => start < h && h <= maxBottom).Order())
            {
                if (h < start || (onlyHorizontal && h > corner.Bottom))
                    continue;
                if (GetSide(monitors, h, left, rightSide: true).Max() < right)
                    break;

                bottom = h;
            }

            return bottom;
        }

        private static List<int> Edges(List<Rectangle> first, List<Rectangle> second, Func<int, bool> within)
        {
            var edges = new List<int>();
            foreach (Rectangle monitor in first.Concat(second))
            {
                foreach (int edge in (int[])[monitor.Bottom, monitor.Top])
                {
                    if (within(edge) && !edges.Contains(edge))
                        edges.Add(edge);
                }
            }

            return edges;
        }

        private static List<Rectangle> ChainUp(List<Rectangle> column, int top)
        {
            var chain = new List<Rectangle>();
            // Starts with the nearest top at or above the height, then follows only exact contact.
            // With monitors at 0 to 1080 and 1080 to 2160, a start at 1080 chains the lower, then
            // the upper, so the top can reach 0.
            foreach (Rectangle monitor in column.Where(m => m.Top <= top).OrderByDescending(m => m.Top))
            {
                if (chain.Count > 0 && monitor.Bottom != chain[^1].Top)
                    break;

                chain.Add(monitor);
            }

            return chain;
        }

        private static List<Rectangle> ChainDown(List<Rectangle> column, int bottom)
        {
            var chain = new List<Rectangle>();
            // A monitor ending exactly at the height is kept as the first link: for the same pair,
            // a start at 1080 chains the upper, then the lower, so the bottom can reach 2160.
            foreach (Rectangle monitor in column.Where(m => m.Bottom >= bottom).OrderBy(m => m.Top))
            {
                if (chain.Count > 0 && monitor.Top != chain[^1].Bottom)
                    break;

                chain.Add(monitor);
            }

            return chain;
        }
    }
}
