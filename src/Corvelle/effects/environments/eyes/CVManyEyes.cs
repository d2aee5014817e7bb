using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// A wall of eyes, twenty to a line and twenty lines, every other line half a step along, that scrolls for ever in one
/// direction and wraps round, while every pupil follows the same target.
/// </summary>
public sealed class CVManyEyes : CVBase
{
    public const int maxEyes = 400;

    private const int EyesPerLine = 20;
    private const int LinesAcross = maxEyes / EyesPerLine;
    private static readonly Vector2 LargeSpacing = new(60, 36), SmallSpacing = new(30, 18);

    /// <summary>How far the pupils reach from the middle of a large eye, and of a small one.</summary>
    private static readonly Vector3 LargeReach = new(10, 3, 0), SmallReach = new(5, 1, 0);

    private static readonly Scenery Kit = new("Environments/Eyes");

    public Node eyeTemplate = null!, eyeSmallTemplate = null!;
    public Node eyesContainer = null!;

    /// <summary>How far the wall has scrolled so far.</summary>
    public Vector2 offset;

    /// <summary>Units a second, and the direction in degrees: 0 to the right, 90 up.</summary>
    public float scrollAmount, scrollAngle;

    private float spacingX, spacingY, wrapX, wrapY;
    private DoruvEye[] eyes = [];

    public IReadOnlyList<DoruvEye> Eyes => eyes;

    /// <summary>Furnishes a node that is not yet active: the two eye templates, hidden, and the target their pupils follow.</summary>
    public static CVManyEyes Assemble(Node node)
    {
        CVManyEyes wall = node.Add(new CVManyEyes());
        Node target = node.AddChild("EyesTarget");
        Node templates = node.AddChild("Templates");
        templates.Active = false;
        wall.eyeTemplate = MakeEye(templates, "Large", LargeReach, target);
        wall.eyeSmallTemplate = MakeEye(templates, "Small", SmallReach, target);
        wall.eyesContainer = node.AddChild("Eyes");
        return wall;
    }

    private static Node MakeEye(Node parent, string size, Vector3 reach, Node target)
    {
        SpriteSheet lids = AssetStore.Sheet($"{Kit.library.folder}/Eyes_{size}");
        Node eye = parent.AddChild($"Eye{size}");
        eye.Add(new QuillSprite { Sprite = lids[0], SortingLayer = nameof(CVSortingLayer.Background), SortingOrder = 2 });
        Centred(eye, $"Eyes_{size}White", 0);
        Node pupil = Centred(eye, $"Eyes_{size}Pupil", 1);
        eye.Add(new DoruvEye { sprites = [.. lids.Frames], pupil = pupil, radius = reach, targetTransform = target });
        return eye;
    }

    private static Node Centred(Node eye, string picture, int order) =>
        eye.AddChild(picture).Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet($"{Kit.library.folder}/{picture}")[0],
            SortingLayer = nameof(CVSortingLayer.Background),
            SortingOrder = order,
        }).Node;

    /// <summary>Builds the wall, once; a level that wants the small eyes calls it before the wall's first frame.</summary>
    public void Setup(bool smallEyes)
    {
        if (eyes.Length > 0)
            return;

        Vector2 spacing = smallEyes ? SmallSpacing : LargeSpacing;
        (spacingX, spacingY) = (spacing.X, spacing.Y);
        (wrapX, wrapY) = (spacingX * EyesPerLine, spacingY * LinesAcross);
        Node template = smallEyes ? eyeSmallTemplate : eyeTemplate;
        eyes = new DoruvEye[maxEyes];
        for (int i = 0; i < maxEyes; i++)
        {
            int line = i / EyesPerLine, column = i % EyesPerLine;
            float x = column * spacingX + (line % 2 == 0 ? spacingX / 2 : 0);
            Node eye = template.Clone(eyesContainer);
            eye.Active = true;
            eyes[i] = eye.Get<DoruvEye>()!;
            eyes[i].position = eye.LocalPosition = new Vector3(x, line * spacingY, 0);
        }
    }

    protected override void OnStart() => Setup(smallEyes: false);

    protected override void OnUpdate()
    {
        float angle = scrollAngle * MathF.PI / 180;
        offset += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * scrollAmount * Clock.Delta;
    }

    protected override void OnLateUpdate()
    {
        foreach (DoruvEye eye in eyes)
        {
            Vector3 place = eye.position + new Vector3(offset, 0);
            eye.Node.LocalPosition = new Vector3(Wrap(place.X, wrapX) - wrapX / 2, Wrap(place.Y, wrapY) - wrapY / 2, 0);
        }
    }

    private static float Wrap(float value, float length)
    {
        float wrapped = value % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }
}
