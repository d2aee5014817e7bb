using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

public sealed partial class Camera
{
    /// <summary>
    /// The picture is shifted by this many pixels. A sprite at a half-pixel position is otherwise sampled exactly between its
    /// texels, and rounding errors would pick a neighbouring frame of the sheet here and there.
    /// </summary>
    private const float TieBreak = 1f / 64;

    private const int NoFrame = -1;

    private bool isDrawing;

    // The order the camera drew in last, taken while it runs.
    private KeptOrder? order;

    // The image effects among the node's components, switched on or not, and the node's count of changes they were found at.
    private readonly List<ImageEffect> effects = [];
    private int effectsFoundAt = -1;

    internal bool KeepsPicture
    {
        get
        {
            for (int i = NextEffect(0); i >= 0; i = NextEffect(i + 1))
            {
                if (Effects[i].KeepsPicture)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Draws now, whether or not the camera is enabled.</summary>
    public void Render()
    {
        RenderTexture target = DrawsInto ?? Screen.Picture;
        PixelRect viewport = ViewportIn(target.Size);
        if (isDrawing || viewport.IsEmpty)
            return;

        isDrawing = true;
        try
        {
            if (NextEffect(0) < 0)
                DrawScene(target, viewport);
            else
                DrawThroughEffects(target, viewport);
        }
        finally
        {
            isDrawing = false;
        }
    }

    /// <summary>Whether flat bounds can touch the square from -1 to 1 that an orthographic camera shows.</summary>
    private static bool InView(Rect bounds, in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        Vector2 centre = Vector3.Transform(Vector3.Transform(bounds.Center.WithZ(0), world), viewProjection).XY();
        Vector2 across = Vector3.TransformNormal(new Vector3(world.M11, world.M12, world.M13), viewProjection).XY();
        Vector2 up = Vector3.TransformNormal(new Vector3(world.M21, world.M22, world.M23), viewProjection).XY();
        Vector2 gap = Vector2.Abs(centre) - (Vector2.Abs(across * bounds.Width) + Vector2.Abs(up * bounds.Height)) * 0.5f;
        return gap.X <= 1 && gap.Y <= 1;
    }

    /// <summary>
    /// Whether a view turns nothing and takes x and y to the screen without depth: then a box around bounds in the world's x
    /// and y, once worked out for all cameras, tells exactly what <see cref="InView"/> would.
    /// </summary>
    private static bool IsUpright(in Matrix4x4 viewProjection) =>
        viewProjection is { M12: 0, M21: 0, M31: 0, M32: 0, M14: 0, M24: 0, M34: 0, M44: 1 };

    /// <summary>
    /// Whether a box in the world touches what an upright view (<see cref="IsUpright"/>) shows. Such a view only scales and
    /// shifts x and y, so the box's centre is taken there by those four numbers alone: every camera tests every box so.
    /// </summary>
    private static bool InView(in WorldArea area, in Matrix4x4 viewProjection)
    {
        var scale = new Vector2(viewProjection.M11, viewProjection.M22);
        Vector2 centre = area.Centre.XY() * scale + new Vector2(viewProjection.M41, viewProjection.M42);
        Vector2 gap = Vector2.Abs(centre) - Vector2.Abs(scale * area.Size) * 0.5f;
        return gap.X <= 1 && gap.Y <= 1;
    }

    private void DrawScene(RenderTexture target, PixelRect viewport)
    {
        if (ClearMode != ClearMode.Nothing)
            Rendering.Clear(target, viewport, ClearMode == ClearMode.Color ? BackgroundColor : null);

        if (!Rendering.IsRasterising)
        {
            target.MarkDrawn(rasterised: false);
            return;
        }

        Matrix4x4 view = View;
        Matrix4x4 viewProjection = view * Projection()
            * Matrix4x4.CreateTranslation(2 * TieBreak / viewport.Width, 2 * TieBreak / viewport.Height, 0);
        DrawList visible = DrawList.Rent();
        try
        {
            Gather(visible, view, viewProjection);
            if (visible.Sort())
                LearnOrder(visible);

            DrawBatch batch = DrawBatch.Begin(target, viewport, viewProjection, this);
            visible.Draw(batch);
            batch.End();
        }
        finally
        {
            DrawList.Return(visible);
        }
    }

    /// <summary>
    /// Lists what the camera draws. Within a frame's drawing it looks only at the renderers on its layers and at those that
    /// choose their cameras themselves; outside it, at all of them.
    /// </summary>
    private void Gather(DrawList visible, in Matrix4x4 view, in Matrix4x4 viewProjection)
    {
        int frame = IsUpright(viewProjection) ? Rendering.FrameBeingDrawn : NoFrame;
        order?.ListedFrom.Clear();
        if (Rendering.FrameBeingDrawn == NoFrame)
        {
            AddSeen(Renderer.All, visible, view, viewProjection, frame);
            return;
        }

        RenderersByLayer.Refresh();
        if (SortingGroup.AnyRunning)
        {
            // A group's members go to its own list, and the group takes the place of its first: neither keeps the order.
            for (int layer = 0; layer < RenderersByLayer.Layers; layer++)
            {
                if ((LayerMask >> layer & 1) != 0)
                    AddSeen(RenderersByLayer.OnLayer(layer), visible, view, viewProjection, frame);
            }

            AddSeen(RenderersByLayer.Choosing, visible, view, viewProjection, frame);
            return;
        }

        order ??= KeptOrder.Rent();
        List<Renderer> candidates = Candidates(order);
        if (frame == NoFrame || IsPerspective)
        {
            foreach (int i in order.Everyone())
            {
                if (Sees(candidates[i], viewProjection, frame))
                    List(candidates[i], i, visible, view);
            }

            return;
        }

        // What the boxes leave in is in the view or may be, and a renderer whose box is not known is in any view.
        foreach (int i in order.MaybeInView(viewProjection, frame))
        {
            if (SeesInView(candidates[i]))
                List(candidates[i], i, visible, view);
        }
    }

    private void List(Renderer renderer, int place, DrawList visible, in Matrix4x4 view)
    {
        visible.Add(renderer, view, regroups: !IsPerspective, drawsSomething: true);
        order!.ListedFrom.Add(place);
    }

    private List<Renderer> Candidates(KeptOrder kept)
    {
        (int, int, int) now = (Renderer.Changes, Node.LayerChanges, LayerMask);
        if (kept.MadeFor == now)
            return kept.Candidates;

        kept.Candidates.Clear();
        for (int layer = 0; layer < RenderersByLayer.Layers; layer++)
        {
            if ((LayerMask >> layer & 1) != 0)
                kept.Candidates.AddRange(RenderersByLayer.OnLayer(layer));
        }

        kept.Candidates.AddRange(RenderersByLayer.Choosing);
        kept.FindAreas();
        kept.MadeFor = now;
        return kept.Candidates;
    }

    /// <summary>
    /// Puts the renderers just drawn in their sorted order into the places they took among the candidates, so that the next
    /// frame walks them in it. Those not drawn keep their places.
    /// </summary>
    private void LearnOrder(DrawList sorted)
    {
        if (order is not { } kept || kept.ListedFrom.Count != sorted.Count)
            return;

        for (int place = 0; place < kept.ListedFrom.Count; place++)
            kept.Put(kept.ListedFrom[place], sorted.InOrder(place));
    }

    /// <summary>Gives the order back for another camera to take, empty, when this one stops.</summary>
    private void LetGoOfOrder()
    {
        if (order is not null)
            KeptOrder.Return(order);
        order = null;
    }

    /// <summary>
    /// The renderers of a camera's layers and those that choose their cameras, in the order the camera last drew them: walked
    /// so, they reach its list sorted unless something has changed its place since, and then it needs no sorting. Made again
    /// when a renderer comes or goes, a node changes layer or the camera's mask changes. Kept with the room they grew to when
    /// a camera stops, so that a camera made with a new level grows no lists of its own in its first frame.
    /// </summary>
    private sealed class KeptOrder
    {
        private static readonly Stack<KeptOrder> Spare = new();

        // Where each candidate's box is kept among the WorldAreas, and the candidates that a view may show.
        private readonly List<int> areas = [];
        private readonly List<int> maybeSeen = [];

        public List<Renderer> Candidates { get; } = [];

        /// <summary>Where among the candidates stands each renderer drawn now, in the order they were listed.</summary>
        public List<int> ListedFrom { get; } = [];

        /// <summary>The changes of renderers and of layers, and the mask, that the candidates were made for.</summary>
        public (int Renderers, int Layers, int Mask) MadeFor { get; set; } = (-1, -1, 0);

        public static KeptOrder Rent() => Spare.TryPop(out KeptOrder? kept) ? kept : new KeptOrder();

        public static void Return(KeptOrder kept)
        {
            kept.Candidates.Clear();
            kept.areas.Clear();
            kept.ListedFrom.Clear();
            kept.MadeFor = (-1, -1, 0);
            Spare.Push(kept);
        }

        /// <summary>Learns where the boxes of the candidates, just made, are kept.</summary>
        public void FindAreas()
        {
            areas.Clear();
            foreach (Renderer candidate in Candidates)
                areas.Add(candidate.AreaPlace);
        }

        /// <summary>Puts a renderer at a place among the candidates.</summary>
        public void Put(int place, Renderer renderer)
        {
            Candidates[place] = renderer;
            areas[place] = renderer.AreaPlace;
        }

        /// <summary>The places of all the candidates.</summary>
        public ReadOnlySpan<int> Everyone()
        {
            Span<int> places = Resize(maybeSeen, Candidates.Count);
            for (int i = 0; i < places.Length; i++)
                places[i] = i;
            return places;
        }

        /// <summary>
        /// The places of the candidates that an upright view may show by their boxes in the world in frame
        /// <paramref name="frame"/>: those whose box is in view or not known, and those that do not run, which only the
        /// renderer can rule out. A box not yet worked out for the frame is worked out here, by the first camera to walk it,
        /// so that the renderers the boxes rule out are not read again, and those left in need not be tested against the view
        /// again. The rest cost a few bytes each.
        /// </summary>
        public ReadOnlySpan<int> MaybeInView(in Matrix4x4 viewProjection, int frame)
        {
            ReadOnlySpan<int> kept = CollectionsMarshal.AsSpan(areas);
            Span<int> places = Resize(maybeSeen, kept.Length);
            int found = 0;
            for (int i = 0; i < kept.Length; i++)
            {
                ref readonly WorldAreas.Kept box = ref WorldAreas.At(kept[i]);
                ref readonly WorldArea area = ref box.Frame == frame ? ref box.Area : ref AreaOf(Candidates[i], frame);
                // Written whether or not it counts, so that the walk does not branch on what the view shows.
                places[found] = i;
                found += !area.IsKnown || InView(area, viewProjection) ? 1 : 0;
            }

            return places[..found];
        }

        // Only a running renderer is asked for its bounds, as a camera would ask it; one that does not run is left in, for
        // the camera to rule out.
        private static ref readonly WorldArea AreaOf(Renderer renderer, int frame) =>
            ref renderer.IsRunning ? ref renderer.AreaInWorld(frame) : ref Renderer.NoArea;

        private static Span<int> Resize(List<int> list, int count)
        {
            CollectionsMarshal.SetCount(list, count);
            return CollectionsMarshal.AsSpan(list);
        }
    }

    private void AddSeen(List<Renderer> renderers, DrawList visible, in Matrix4x4 view, in Matrix4x4 viewProjection, int frame)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (Sees(renderers[i], viewProjection, frame))
                visible.Add(renderers[i], view, regroups: !IsPerspective, drawsSomething: true);
        }
    }

    /// <summary>
    /// Whether the camera draws a renderer. Within <paramref name="frame"/>, the renderer's box in the world is worked out once
    /// for every camera; outside a frame's drawing (<see cref="NoFrame"/>), and for a turned view, its bounds are taken afresh.
    /// </summary>
    private bool Sees(Renderer renderer, in Matrix4x4 viewProjection, int frame)
    {
        if (!renderer.IsRunning)
            return false;

        // The view is asked first: a room's camera leaves out every other room's renderers by their box in the world alone,
        // which is worked out once a frame, without asking each of them more, not even for their material.
        return (IsPerspective || InView(renderer, viewProjection, frame)) && SeesInView(renderer);
    }

    /// <summary>
    /// Whether the camera draws a renderer that its view may show. What draws nothing is left out here too, so that it costs
    /// no camera a place in the order.
    /// </summary>
    private bool SeesInView(Renderer renderer) =>
        renderer.IsRunning && !renderer.IsOverlay && !renderer.IsBlank && renderer.IsSeenBy(this) && SeesSceneOf(renderer);

    /// <summary>
    /// A scene with a picture of its own is a world apart: its cameras see only it and what outlives scenes, and no other
    /// scene's camera sees it.
    /// </summary>
    private bool SeesSceneOf(Renderer renderer)
    {
        Scene mine = Node.Scene, theirs = renderer.Node.Scene;
        return mine == theirs || theirs == SceneLoader.Persistent || (mine.Picture is null && theirs.Picture is null);
    }

    /// <summary>Whether a flat view can see the renderer: always where its shader places its vertices itself.</summary>
    private static bool InView(Renderer renderer, in Matrix4x4 viewProjection, int frame)
    {
        if (frame == NoFrame)
        {
            return renderer.Material.Shader.HasVertexStage || renderer.CullingBounds is not { } bounds
                || InView(bounds, renderer.Node.WorldMatrix, viewProjection);
        }

        ref readonly WorldArea area = ref renderer.AreaInWorld(frame);
        return !area.IsKnown || InView(area, viewProjection);
    }

    private void DrawThroughEffects(RenderTexture target, PixelRect viewport)
    {
        RenderTexture picture = RenderTexture.Rent(viewport.Width, viewport.Height, target.Format);
        if (ClearMode != ClearMode.Color)
        {
            // What earlier cameras drew is part of the picture that the effects get.
            var region = new Rect(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            Rendering.Clear(picture, PixelRect.Of(picture), color: null);
            var uv = new Rect(region.Min / target.Size, region.Size / target.Size);
            Rendering.Cover(target, uv, picture, PixelRect.Of(picture));
        }

        DrawScene(picture, PixelRect.Of(picture));
        bool fillsTarget = viewport == PixelRect.Of(target);
        for (int i = NextEffect(0); i >= 0;)
        {
            ImageEffect effect = Effects[i];
            i = NextEffect(i + 1);
            if (i < 0 && fillsTarget && ApplyInto(effect, picture, target))
            {
                RenderTexture.Return(picture);
                return;
            }

            picture = Apply(effect, picture);
        }

        Rendering.Cover(picture, Rect.Unit, target, viewport);
        RenderTexture.Return(picture);
    }

    /// <summary>
    /// Lets the last effect write straight into a target that the viewport fills, which saves copying its result there.
    /// Whether it succeeded; one that fails leaves the source to be laid on the target as it is.
    /// </summary>
    private static bool ApplyInto(ImageEffect effect, RenderTexture source, RenderTexture target)
    {
        try
        {
            effect.Apply(source, target);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>Swaps a rented picture for the effect's result. An effect that fails leaves it as it was.</summary>
    private static RenderTexture Apply(ImageEffect effect, RenderTexture source)
    {
        RenderTexture result = RenderTexture.Rent(source.Width, source.Height, source.Format);
        try
        {
            effect.Apply(source, result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            (source, result) = (result, source);
        }

        RenderTexture.Return(source);
        return result;
    }

    /// <summary>
    /// The image effects on the node in their order, found again only when its components change: a room's camera carries a
    /// dozen components, most of them effects switched off, and is asked for its effects several times a frame.
    /// </summary>
    private List<ImageEffect> Effects
    {
        get
        {
            if (effectsFoundAt != Node.ComponentChanges)
            {
                effects.Clear();
                foreach (Component component in Node.Components)
                {
                    if (component is ImageEffect effect)
                        effects.Add(effect);
                }

                effectsFoundAt = Node.ComponentChanges;
            }

            return effects;
        }
    }

    /// <summary>The place among <see cref="Effects"/> of the first enabled one from <paramref name="start"/> on, or -1.</summary>
    private int NextEffect(int start)
    {
        List<ImageEffect> found = Effects;
        for (int i = start; i < found.Count; i++)
        {
            if (found[i].Enabled)
                return i;
        }

        return -1;
    }
}
