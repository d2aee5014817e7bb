using Corvelle.Core;
using Corvelle.Stages;
using static Corvelle.Core.Swatches;

namespace Corvelle.Effects;

/// <summary>
/// The light show behind a patient during a subdivided one-shot: one spotlight for each part, which closes as that part is due.
/// </summary>
/// <remarks>The lights stand far off the stage, where a camera of their own draws them into a texture.</remarks>
public class SubdivisionSpotlightController : Component
{
    /// <summary>Seconds for which the lights stay after the last part.</summary>
    public const float rayDuration = 1;

    public const int rayCount = 20;
    public const int maxSubdivisions = 8;

    private const int QuadSize = 112;
    private const float Reach = QuadSize / 2f;
    private const float OffStage = 3000;
    private const float CameraDepth = -1000;
    private const int BehindCharacterQueue = 2000;
    private const float OpenDuration = 0.5f;
    private const float CloseDuration = 0.2f;
    private const float RayCyclesPerSecond = 0.75f;

    private static readonly Curve SizeCurve = Curve.Smooth((0, 0.35f), (0.45f, 0.85f), (1, 0.9f));
    private static readonly Curve WidthCurve = Curve.Smooth((0, 0.3f), (0.4f, 1), (1, 0.4f));
    private static readonly Curve AlphaCurve = Curve.Smooth((0, 0), (0.3f, 0.8f), (1, 0));

    public readonly List<Ray> rays = [], spotlights = [];

    /// <summary>By the number of parts.</summary>
    public Color[] spotlightColors = [Gold4, Teal4, Gold3, Pink3, Blue3, Green4, Violet3, Red4];

    public Color[] rayGradient = [Teal3, Blue3, Violet3, Pink3, Gold3];
    public float raysAlpha = 1;

    /// <summary>How fast the lights move: a freeze-shot slows them and a burnshot speeds them up.</summary>
    public float speed = 1;

    public float time;
    public uint currentSubdivID;
    public int currentSubdivCount;
    public bool subdivIsOngoing;
    public double timeOfLastSubdivision = double.NegativeInfinity;

    /// <summary>The sprite that the lights are drawn behind.</summary>
    public Entity? parentEntity;

    /// <summary>Keeps this controller's lights apart from all others.</summary>
    public int id;

    public required Node lightsContainer { get; init; }

    public required MeshRenderer quad { get; init; }

    public required Camera cam { get; init; }

    /// <summary>Lights that shine from the parent's origin.</summary>
    public static SubdivisionSpotlightController Create(Node parent) => Node.Build("Subdivision spotlights", parent, node =>
    {
        Node lights = node.AddChild("Lights");
        Node quad = node.AddChild("Quad");
        quad.LocalScale = new Vector3(QuadSize, QuadSize, 1);
        return node.Add(new SubdivisionSpotlightController
        {
            lightsContainer = lights,
            quad = quad.Add(new MeshRenderer { Mesh = Mesh.Quad(), Enabled = false }),
            cam = lights.AddChild("Camera", z: -10)
                .Add(new Camera { Depth = CameraDepth, BackgroundColor = Color.Clear, Enabled = false }),
        });
    });

    /// <summary>Names a subdivided one-shot by its place in the level.</summary>
    public static uint BarAndBeatIndex(int bar, float beat) => unchecked((uint)(long)((bar * 1000 + beat) * 100));

    public void Init(Entity? parentEntity, int id)
    {
        (this.parentEntity, this.id) = (parentEntity, id);
        lightsContainer.Active = false;
        AddLights(rays, rayCount, SpotlightMesh.Cone(Reach, 6));
        AddLights(spotlights, maxSubdivisions, SpotlightMesh.Cone(Reach, 17));
        quad.OwnMaterial.RenderQueue = BehindCharacterQueue;
        quad.Texture = cam.Target = Own(new RenderTexture(QuadSize, QuadSize) { Name = cam.Node.Name + "RT" });
    }

    public void DoSubdiv(int bar, float beat, int count)
    {
        if (CVBase.conductor.isScrubbing)
            return;

        (currentSubdivID, currentSubdivCount, subdivIsOngoing) = (BarAndBeatIndex(bar, beat), count, true);
        Wake();
        foreach (Ray ray in rays)
            ray.FadeTo(1, OpenDuration, Ease.OutBack);

        for (int i = 0; i < spotlights.Count; i++)
        {
            Node light = spotlights[i].tr;
            light.Active = i < count && count is > 1 and <= maxSubdivisions;
            light.KillTweens();
            light.LocalScale = Vector3.Zero;
            if (light.Active)
                light.TweenScale(1, OpenDuration).Eased(Ease.OutBack);
        }
    }

    /// <summary>Ends one part, if the one-shot at that place is the one being shown.</summary>
    public void AdvanceSubdiv(int bar, float beat, int index)
    {
        if (!CVBase.conductor.isScrubbing && BarAndBeatIndex(bar, beat) == currentSubdivID)
            AdvanceSubdiv(index);
    }

    public void AdvanceSubdiv(int index)
    {
        if (index < 0 || index >= currentSubdivCount)
            return;

        // Where the rays do not share out evenly, the one on the border goes out with both of its parts.
        float share = (float)rays.Count / currentSubdivCount;
        for (float place = share * index; place < share * (index + 1) && place < rays.Count; place++)
            rays[(int)place].FadeTo(0, CloseDuration, Ease.Linear);

        if (currentSubdivCount <= spotlights.Count)
        {
            spotlights[index].tr.KillTweens();
            spotlights[index].tr.TweenScale(new Vector3(0, 1, 1), CloseDuration).Eased(Ease.OutSine);
        }

        if (index == currentSubdivCount - 1)
            (timeOfLastSubdivision, subdivIsOngoing) = (Clock.Time, false);
    }

    public void Kill()
    {
        for (int i = 0; i < currentSubdivCount; i++)
            AdvanceSubdiv(i);
    }

    protected override void OnUpdate()
    {
        bool shows = subdivIsOngoing || Clock.Time < timeOfLastSubdivision + rayDuration;
        lightsContainer.Active = cam.Enabled = quad.Enabled = shows;
        if (!shows)
        {
            // Dark until the next subdivided one-shot, which wakes it: most rows never see one.
            Rest();
            return;
        }

        if (parentEntity?.shaderRenderer is { } character)
            (quad.SortingLayer, quad.SortingOrder) = (character.SortingLayer, character.SortingOrder);
        cam.OrthographicSize = Math.Max(MathF.Abs(quad.Node.WorldScale.Y) / 2, 1);
        time += Clock.Delta * speed;
        MoveRays();
        TurnSpotlights();
    }

    // After everything that may have moved the row.
    protected override void OnLateUpdate()
    {
        if (quad.Enabled)
            lightsContainer.Position = new Vector3(id * OffStage, OffStage, 0);
    }

    /// <summary>The next of the numbers from 0 to 1 that follow from a seed.</summary>
    private static float Next(ref uint seed)
    {
        uint bits = seed += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return (bits >> 8) / (float)(1 << 24);
    }

    private void AddLights(List<Ray> lights, int count, Mesh cone)
    {
        for (int i = 0; i < count; i++)
        {
            Node light = lightsContainer.AddChild("Light");
            Node beam = light.AddChild("Beam");
            beam.LocalAngle = 90;
            lights.Add(new Ray(light, beam.Add(new MeshRenderer { Mesh = cone })));
        }
    }

    /// <summary>Each ray grows and fades on a cycle of its own, and comes back elsewhere in another colour.</summary>
    private void MoveRays()
    {
        uint phases = (uint)id;
        for (int i = 0; i < rays.Count; i++)
        {
            float position = time * RayCyclesPerSecond + Next(ref phases);
            float age = MathEx.Repeat(position, 1);
            uint look = (uint)(i + (MathEx.FloorToInt(position) << 16));
            Color color = RayColor(Next(ref look));
            Ray ray = rays[i];
            ray.renderer.Color = color.WithAlpha(color.A * AlphaCurve.Evaluate(age) * raysAlpha);
            ray.tr.LocalAngle = Next(ref look) * 360;
            float length = SizeCurve.Evaluate(age) * (0.75f + 0.35f * Next(ref look)) * ray.alpha;
            ray.tr.LocalScale = new Vector3(WidthCurve.Evaluate(age) * (0.75f + 0.25f * Next(ref look)), length, 1);
        }
    }

    private Color RayColor(float t)
    {
        float place = t * (rayGradient.Length - 1);
        return Color.Lerp(rayGradient[(int)place], rayGradient[MathEx.CeilToInt(place)], place % 1);
    }

    private void TurnSpotlights()
    {
        if (currentSubdivCount > spotlights.Count)
            return;

        uint seed = currentSubdivID + (uint)id * 1000;
        float degreesPerSecond = (60 + 80 * Next(ref seed)) * (Next(ref seed) < 0.5f ? -1 : 1);
        for (int i = 0; i < currentSubdivCount; i++)
        {
            spotlights[i].tr.LocalAngle = degreesPerSecond * time + 360f / currentSubdivCount * i;
            spotlights[i].renderer.Color = spotlightColors[(currentSubdivCount - 1) % spotlightColors.Length];
        }
    }

    /// <summary>One cone of light, which shines along its node's y axis.</summary>
    public sealed class Ray(Node tr, MeshRenderer renderer)
    {
        public readonly Node tr = tr;
        public readonly MeshRenderer renderer = renderer;

        /// <summary>A factor of the ray's length.</summary>
        public float alpha;

        private Tween? alphaTween;

        public void FadeTo(float end, float duration, Ease ease)
        {
            alphaTween?.Kill();
            alphaTween = Tween.To(() => alpha, value => alpha = value, end, duration).Eased(ease).WithTarget(renderer);
        }
    }
}
