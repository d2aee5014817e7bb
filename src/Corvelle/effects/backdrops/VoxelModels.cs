/*
 * Makes meshes out of small cubes from rules that map a place to a colour, or to null for empty
 * space. The public Build picks the rule for a mode, and the private one asks it about each place
 * of a grid centred on the origin, adding only the sides that border on empty space. A rule is
 * asked about the same place repeatedly, as cube and as neighbour, so its answer must depend on
 * the place alone. BrokenHeart reuses Heart, and ZenGarden plants CherryTree in its own
 * coordinates.
 */
using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>The models of <see cref="CVRotatingVoxel"/>. Each is a rule that gives the colour of the cube at a place, if any.</summary>
public static class VoxelModels
{
    /// <summary>How many cubes a model reaches from its centre.</summary>
    private const int Reach = 20;

    /// <summary>The sides of a cube, each with one of its edges and how much light falls on it.</summary>
    private static readonly (Vector3 Normal, Vector3 Edge, float Light)[] Sides =
    [
        (Vector3.UnitY, Vector3.UnitX, 1), (-Vector3.UnitY, Vector3.UnitX, 0.45f),
        (Vector3.UnitX, Vector3.UnitY, 0.62f), (-Vector3.UnitX, Vector3.UnitY, 0.7f),
        (Vector3.UnitZ, Vector3.UnitX, 0.8f), (-Vector3.UnitZ, Vector3.UnitX, 0.85f),
    ];

    private static readonly (Vector3 Centre, float Radius)[] Rocks = [(new(-8, -3, 5), 3.4f), (new(-4, -3, 8), 2), (new(3, -3, -9), 2.6f)];

    public static Mesh Build(RotatingVoxelMode mode) => Build(mode switch
    {
        RotatingVoxelMode.BrokenHeart => BrokenHeart,
        RotatingVoxelMode.ZenGarden => ZenGarden,
        RotatingVoxelMode.Baseball => Baseball,
        _ => Heart,
    });

    private static Mesh Build(Func<Vector3, Color?> colorAt)
    {
        var mesh = new Mesh();
        const int Width = 2 * Reach + 1;
        for (int i = 0; i < Width * Width * Width; i++)
        {
            // Unpacks one index into three coordinates from -20 to 20: with a width of 41, index 0
            // is (-20, -20, -20) and index 42 is (-19, -19, -20).
            Vector3 place = new Vector3(i % Width, i / Width % Width, i / (Width * Width)) - new Vector3(Reach);
            if (colorAt(place) is not { } color)
                continue;

            foreach ((Vector3 normal, Vector3 edge, float light) in Sides)
            {
                // Sides between two filled cubes can't be seen, so leaving them out keeps the mesh
                // small.
                if (colorAt(place + normal) is null)
                    AddSide(mesh, place + normal / 2, edge / 2, Vector3.Cross(normal, edge) / 2, (color * light).WithAlpha(1));
            }
        }

        return mesh;
    }

    private static void AddSide(Mesh mesh, Vector3 centre, Vector3 across, Vector3 up, Color color) => mesh.AddQuad(
        new Vertex(centre - across - up, default, color), new Vertex(centre + across - up, default, color),
        new Vertex(centre + across + up, default, color), new Vertex(centre - across + up, default, color));

    private static Color? Heart(Vector3 place)
    {
        (float x, float y, float z) = (place.X / 11, place.Y / 11 + 0.12f, place.Z / 11);
        // Negative inside an ellipsoid that the factor 3 flattens in depth. The y cubed term in
        // the test below swells the upper half and draws the lower one to a point.
        float body = x * x + y * y + 3 * z * z - 1;
        if (body * body * body > (x * x + 0.1f * z * z) * y * y * y)
            return null;

        bool glint = Vector2.Distance(place.XY(), new Vector2(-6, 6)) < 2;
        return glint ? Swatches.Pink4 : place.Y > 3 ? Swatches.Red3 : Swatches.Red2;
    }

    // The halves stand apart along a zigzag, and the right one has slipped.
    private static Color? BrokenHeart(Vector3 place)
    {
        int side = place.X > Crack(place.Y) ? 1 : -1;
        // Undoes the shift of a half to find its place in the unbroken heart: 2 outwards, and 1
        // down for the right half. Place (0, 0, 0) maps to (-2, 1, 0), which lies 1.5 across the
        // crack, so it stays empty as part of the gap.
        Vector3 whole = place - new Vector3(2 * side, side > 0 ? -1 : 0, 0);
        float fromCrack = (whole.X - Crack(whole.Y)) * side;
        return fromCrack < 0 || Heart(whole) is not { } color ? null : fromCrack < 1 ? Swatches.Red1 : color;

        static float Crack(float y) => MathEx.PingPong(y, 3) - 1.5f;
    }

    private static Color? Baseball(Vector3 place)
    {
        const float Radius = 12.4f;
        if (place.Length() > Radius)
            return null;

        Vector3 at = place / Radius;
        // Height above or below a saddle-shaped surface, whose cut with the ball is the curved
        // seam. The limit of 0.13 is about 1.6 cubes.
        float fromSeam = MathF.Abs(at.Y - 0.95f * (at.X * at.X - at.Z * at.Z) * 1.3f);
        return fromSeam < 0.13f ? Swatches.Red2 : Swatches.Gray5;
    }

    // A tray of raked sand, with rocks and a cherry tree.
    private static Color? ZenGarden(Vector3 place)
    {
        const int Ground = -4;
        const int Rim = 16;
        // The larger of the two distances makes the tray square.
        float fromMiddle = MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z));
        if (fromMiddle > Rim || place.Y < Ground - 2)
            return null;

        if (fromMiddle == Rim)
            return place.Y <= Ground + 1 ? Swatches.Wood2 : null;

        // Distance to the nearest rock's surface, negative inside it. Its whole part colours the
        // sand in rings: 2.4 is even and takes Skin4, 3.1 is odd and takes Wood4.
        float fromRocks = Rocks.Min(rock => Vector3.Distance(place, rock.Centre) - rock.Radius);
        if (place.Y <= Ground)
            return fromRocks < 1 ? Swatches.Green2 : (int)fromRocks % 2 == 0 ? Swatches.Skin4 : Swatches.Wood4;

        return fromRocks < 0 ? Swatches.Gray2 : CherryTree(place - new Vector3(8, Ground, 6));
    }

    private static Color? CherryTree(Vector3 place)
    {
        // Stretching the height by 1.8 before measuring flattens the crowns: the larger reaches 6
        // sideways but only 3.3 up.
        var squash = new Vector3(1, 1.8f, 1);
        if (((place - new Vector3(-2, 12, 0)) * squash).Length() < 6 || ((place - new Vector3(3, 8, -1)) * squash).Length() < 4)
            return (int)(place.X * 3 + place.Y * 5 + place.Z * 7) % 4 == 0 ? Swatches.Pink4 : Swatches.Pink3;

        // The trunk leans as it rises: at height 10 its middle is at x = -2, under the larger
        // crown.
        return place.Y < 11 && Vector2.Distance(new(place.X, place.Z), new(-place.Y / 5, 0)) < 1.2f ? Swatches.Wood1 : null;
    }
}
