/*
 * Cuts a stage-sized pane into triangles in Assemble, each a child node with its own mesh. Shatter
 * takes a room's picture, puts it on all shards and throws each from its rest position. The lists
 * shards and shardPositions are matched by index, so a shard and its position must be added
 * together. Throw restores a shard before it moves it, so one pane can be shattered repeatedly.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A pane the size of the stage that takes a room's picture and flies apart with it, from the centre outwards.</summary>
public sealed class ShatteredGlass : Component
{
    public const string TemplateName = "ShatteredGlass/ShatteredGlass";

    private const int CracksPerSide = 4;
    /// <summary>
    /// A fixed seed, so that the pane is cut alike each time it is assembled.
    /// </summary>
    private const int CrackSeed = 7;
    private const float ShortestFlight = 0.75f;
    private const float SpreadSeconds = 0.2f;
    private const float Fall = 325;
    private const int MostTurn = 720;

    /// <summary>Where the rings cross the cracks, as shares of the way from the centre to the edge.</summary>
    private static readonly float[] Rings = [0.2f, 0.45f, 0.72f, 1];

    public readonly List<MeshRenderer> shards = [];
    public readonly List<Vector3> shardPositions = [];
    public bool shattered;

    private RenderTexture? picture;

    /// <summary>Cuts the pane along cracks that run out from its centre and rings that join them.</summary>
    public static void Assemble(Node node)
    {
        ShatteredGlass glass = node.Add<ShatteredGlass>();
        var material = new Material("Shaders/GlassShard");
        var random = new Random(CrackSeed);
        Vector2 centre = Stage.Size / 2;
        Vector2[] corners = [Vector2.Zero, Stage.Size with { Y = 0 }, Stage.Size, Stage.Size with { X = 0 }];
        // Stored as an array because each crack is used twice, as itself and as its neighbour's
        // next; drawing its points anew would leave gaps. Four sides of 4 cracks with 7 triangles
        // each make 112 shards.
        Vector2[][] cracks = [.. Enumerable.Range(0, corners.Length * CracksPerSide).Select(Crack)];
        foreach ((int i, Vector2[] crack) in cracks.Index())
        {
            // Wraps round, so that the last crack joins the first and closes the pane.
            Vector2[] next = cracks[(i + 1) % cracks.Length];
            glass.AddShard(material, centre, crack[0], next[0]);
            for (int ring = 1; ring < Rings.Length; ring++)
            {
                glass.AddShard(material, crack[ring - 1], crack[ring], next[ring]);
                glass.AddShard(material, crack[ring - 1], next[ring], next[ring - 1]);
            }
        }

        Vector2[] Crack(int number)
        {
            (int side, int along) = Math.DivRem(number, CracksPerSide);
            // The first crack of a side ends exactly in the corner, or the corner would be cut
            // off. The others stray by up to 0.3 of a step, so crack 1 ends between 0.175 and
            // 0.325 of the side and cannot cross crack 2, which starts at 0.425.
            float share = along == 0 ? 0 : (along + (random.NextSingle() - 0.5f) * 0.6f) / CracksPerSide;
            Vector2 end = Vector2.Lerp(corners[side], corners[(side + 1) % corners.Length], share);
            // Inner rings stray by up to 0.08, too little to change their order; the outermost
            // stays at 1 so that the shards reach the edge.
            return [.. Rings.Select(ring => Vector2.Lerp(centre, end, ring < 1 ? ring + (random.NextSingle() - 0.5f) * 0.16f : 1))];
        }
    }

    public void Shatter(CVRoom room)
    {
        // Hidden while the picture is taken, so that the pane does not show up in it.
        Node.Active = false;
        ApplyTexture(TakePicture(room));
        Node.Active = true;
        foreach ((int i, MeshRenderer shard) in shards.Index())
            Throw(shard, shardPositions[i]);

        shattered = true;
    }

    public void ApplyTexture(Texture texture) => shards.ForEach(shard => shard.Texture = texture);

    private static void Throw(MeshRenderer shard, Vector3 rest)
    {
        Node node = shard.Node;
        // An earlier flight would go on moving the node and switch the renderer off when it
        // completes.
        node.KillTweens();
        (node.LocalPosition, node.LocalAngles, shard.Color, shard.Enabled) = (rest, Vector3.Zero, Color.White, true);

        Vector2 centre = Stage.Size / 2;
        // Sideways distance only, 0 at the centre and 1 at the left and right edges. At 0.5 and
        // middle height, a shard flies for 0.75 to 1.25 seconds after a delay of 0.1.
        float outwardness = MathF.Abs(rest.X - centre.X) / centre.X;
        float seconds = ShortestFlight + outwardness * Dice.Value;
        float delay = Vector2.Distance(rest.XY(), centre) / centre.X * SpreadSeconds;
        Vector3 end = rest + new Vector3(outwardness / 4, Dice.Range(0, 100) - Fall, 0);
        float height = (1 - outwardness) * 40 + rest.Y + Dice.Range(5, 20);
        node.JumpLocal(end, height, 1, seconds).Eased(Ease.Linear).Delayed(delay).OnComplete(() => shard.Enabled = false);
        // Shades the shard by its tilt: full brightness while its up axis points up or level,
        // falling to half when it is upside down.
        node.TweenLocalAngles(new Vector3(Turn(), Turn(), Turn()), seconds).Eased(Ease.Linear).Delayed(delay).OnUpdate(() =>
            shard.Color = CVUtils.GrayColor(1 - MathEx.Clamp01(-Vector3.Transform(Vector3.UnitY, node.Rotation).Y) / 2));

        static float Turn() => Dice.Range(-MostTurn, MostTurn);
    }

    private RenderTexture TakePicture(CVRoom room)
    {
        Camera camera = room.camera;
        RenderTexture? target = camera.Target;
        Vector2 size = target?.Size ?? Screen.Size;
        picture ??= Own(new RenderTexture((int)size.X, (int)size.Y));
        if (target is not null)
        {
            // Copied, so that the shards keep this moment while the room goes on drawing into its
            // target.
            Rendering.Blit(target, picture);
            return picture;
        }

        // A level's only room has no picture of its own to copy.
        camera.Target = picture;
        camera.Render();
        // Lets the camera draw to the screen again after its one render into the picture.
        camera.Target = null;
        return picture;
    }

    private void AddShard(Material material, Vector2 a, Vector2 b, Vector2 c)
    {
        // Vertices are relative to the middle, so the shard turns about itself, while texture
        // coordinates are shares of the stage, so the resting shards together show the whole
        // picture.
        Vector2 middle = (a + b + c) / 3;
        var mesh = new Mesh();
        mesh.Vertices.AddRange(Corner(a, Vector2.Zero), Corner(b, Vector2.UnitX), Corner(c, Vector2.UnitY));
        mesh.AddTriangle(0, 1, 2);
        shardPositions.Add(middle.WithZ(0));
        shards.Add(Node.AddChild("Shard", middle.X, middle.Y).Add(new MeshRenderer
        {
            Mesh = mesh,
            Material = material,
            SortingLayer = nameof(CVSortingLayer.ForegroundParticles),
        }));

        Vertex Corner(Vector2 point, Vector2 inShard) => new(point - middle, point / Stage.Size, Color.White, inShard);
    }
}
