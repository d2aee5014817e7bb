using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

// Scenery layers, the arrangement of the rooms on screen, and particles.
public sealed partial class scrVfxControl
{
    private const float StillFps = 4;
    private const float StaticFps = 60;
    private const float ReducedStaticFps = 8;
    private const string GlitchPicture = "Glitch";
    private static readonly int[] GlitchFrames = [0, 1];
    private const int FirstMatrixOrder = 5;
    private const float MatrixScaleStep = 0.75f;

    /// <summary>In place of a lifetime: until the scene ends.</summary>
    private const float Kept = -1;

    public readonly List<Background> backgrounds = [];

    /// <summary>Static and tearing over the whole screen. They are there once the game's effects are loaded.</summary>
    public Background fxNoise = null!, fxGlitch = null!;

    /// <summary>The same tearing over the interface, for the moments before a level has started.</summary>
    public InterfaceGlitch? uiFxGlitch;

    public Background? currentObstruction;
    public CVTiledBackground? customForeground;
    public int lastBackgroundOrder;
    public float roomsAnimationDuration = 1;

    private const float ReferenceHeight = 198;

    /// <summary>While on, new layers are scaled from the reference height of 198 units to the drawing height.</summary>
    public bool ScaleBackgroundsAndRows;
    public float scrollXMultiplier = 1;
    public float scrollYMultiplier = 1;

    /// <summary>Adds a tiled layer over the earlier ones. It scrolls by so many units each sixtieth of a second.</summary>
    public Background AddBgGeneric(
        IReadOnlyList<string> frameNames, float fps = 0, float scrollX = 0, float scrollY = 0, bool isForeground = false, int room = 0)
    {
        Background layer = Background.Create(frameNames[0], CVUtils.ContainerFor("Background", "Background Container Camera", room));
        backgrounds.Add(layer);
        return layer.SetLayer(CVLayer.Background).SetBackgroundOrder(++lastBackgroundOrder)
            .SetData(new BackgroundData
            {
                spriteCollectionData = scBackground,
                spriteName = frameNames[0],
                velocity = new Vector2(scrollX, scrollY),
                scale = ScaleBackgroundsAndRows ? new Vector3(ReferenceHeight / CVHeight, ReferenceHeight / CVHeight, 1) : Vector3.One,
                tileType = TileType.Both,
                followCamera = true,
                room = Math.Max(room, 0),
                followBeatType = FollowBeatType.None,
                isForeground = isForeground,
            })
            .SetAnimation(frameNames).SetFPS(fps).PlayAnimation();
    }

    public Background AddBg(
        string root, int[] frames, float fps = 0, float scrollX = 0, float scrollY = 0, bool isForeground = false, int room = 0) =>
        AddBgGeneric([.. frames.Select(frame => $"{root}/{frame}")], fps, scrollX, scrollY, isForeground, room);

    public Background AddBg(
        string[] frameNames, float fps = 0, float scrollX = 0, float scrollY = 0, bool isForeground = false, int room = 0) =>
        AddBgGeneric(frameNames, fps, scrollX, scrollY, isForeground, room);

    public Background AddBg(string name, float scrollX = 0, float scrollY = 0, bool isForeground = false, int room = 0) =>
        AddBgGeneric([name], StillFps, scrollX, scrollY, isForeground, room);

    /// <summary>Adds a layer that is drawn once instead of tiled.</summary>
    public Background AddBgSingle(string root, int[] frames, float fps = 0, int room = 0, bool isForeground = false) =>
        AddBg(root, frames, fps, 0, 0, isForeground, room).SetTileType(TileType.None);

    /// <inheritdoc cref="AddBgSingle(string, int[], float, int, bool)"/>
    public Background AddBgSingle(string name, int room = 0, bool isForeground = false) =>
        AddBgGeneric([name], isForeground: isForeground, room: room).SetTileType(TileType.None);

    public void RemoveBackground(Background background)
    {
        backgrounds.Remove(background);
        background.Node.Destroy();
    }

    /// <summary>Shows a still picture from a beat on: for so many beats, or with a length of 0 for good.</summary>
    public Background AddObstruction(string name, float playbeat, float length = 0, bool overwriteLast = true)
    {
        Background layer = AddBgSingle(name);
        layer.visible = false;
        scrExecuteOnCertainBeat.Add(() => layer.IfAlive()?.visible = true, playbeat);
        if (length != 0)
            scrExecuteOnCertainBeat.Add(() => layer.IfAlive()?.visible = false, playbeat + length);

        if (overwriteLast)
        {
            if (currentObstruction.IfAlive() is { } last)
                RemoveBackground(last);

            currentObstruction = layer;
        }

        return layer;
    }

    /// <summary>Three layers of falling code, each larger and faster than the one behind it.</summary>
    public Background[] AddMatrixBackgrounds(int room = 0, float speed = 1, float alpha = 1) =>
    [
        .. Enumerable.Range(0, 3).Select(depth => AddBg($"Matrix/{depth}", 0, speed * (depth + 1), false, room)
            .SetBackgroundOrder(FirstMatrixOrder + depth).SetScale(MatrixScaleStep * (depth + 1)).SetAlpha(alpha)),
    ];

    /// <summary>The layer for a level's pictures in front of a room, or of the whole screen.</summary>
    public CVTiledBackground GetForegroundTextureLayer(int index = TopCameraIndex)
    {
        if (index != TopCameraIndex)
            return rooms[index].GetTextureLayer(CVSortingLayer.Foreground)!;

        if (customForeground is null)
        {
            customForeground = CVTiledBackground.Create(gm.parentContainer);
            customForeground.Node.Layer = CVLayer.GameHUD;
            customForeground.Node.LocalPosition = CVUtils.CameraCenterWithZ(FramingZ);
        }

        return customForeground;
    }

    /// <summary>Makes what only a level needs.</summary>
    public void LoadGameEffects()
    {
        CreateFlashTexts();
        fxGlitch = AddStatic(GlitchPicture, GlitchFrames);
        fxNoise = AddStatic("Noise", [0, 1, 2, 3]);

        Background AddStatic(string picture, int[] frames)
        {
            Background layer = AddBgSingle(picture, frames, StaticFpsFor(playedGame()!.reducedFlash), TopCameraIndex, true);
            layer.visible = false;
            return layer.SetLayer(CVLayer.GameHUD);
        }
    }

    /// <summary>Makes the interface's glitch, hidden, in front of what the interface holds so far.</summary>
    public InterfaceGlitch AddInterfaceGlitch(RectNode screen, bool reducedFlash)
    {
        Sprite[] frames = [.. GlitchFrames.Select(frame => scBackground.FindSprite($"{GlitchPicture}/{frame}")).OfType<Sprite>()];
        return uiFxGlitch = InterfaceGlitch.Create(screen, frames, StaticFpsFor(reducedFlash));
    }

    private static float StaticFpsFor(bool reducedFlash) => reducedFlash ? ReducedStaticFps : StaticFps;

    public void ShowRooms(string newOrder, float timeInCrotchets, float[]? heights = null) =>
        scrExecuteOnCertainBeat.Add(() => ShowRooms(newOrder, heights), timeInCrotchets);

    /// <summary>Stacks rooms from the top down. In "1,0,2d", room 1 is above room 0 and room 2 disappears.</summary>
    /// <param name="heights">Fractions of the screen, in the same order. Without them the rooms share it evenly.</param>
    public void ShowRooms(string newOrder, float[]? heights = null, Ease ease = Ease.Unset)
    {
        RoomState[] states = [.. newOrder.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(RoomState.Parse)];
        int appearing = states.Count(state => state.willAppear);
        float used = 0;
        float usedBefore = 0;
        foreach ((int place, RoomState state) in states.Index())
        {
            if (CVRoom.Find(state.index) is not { renderQuadPivot: { } pivot } room || (!state.willAppear && room.customTransform))
                continue;

            float heightBefore = pivot.LocalScale.Y;
            if (room.quadRenderer is { Enabled: false })
                room.SetNormalizedRectToQuad(new Rect(0, 1 - usedBefore - heightBefore, 1, heightBefore));

            float height = place < heights?.Length ? heights[place] : state.willAppear ? 1f / appearing : 0;
            MoveRoomTo(room, new Rect(0, 1 - used - height, 1, height), !state.willAppear, ease);
            used += state.willAppear ? height : 0;
            usedBefore += heightBefore;
        }
    }

    /// <summary>Starts one of the <see cref="ParticlePresets"/> in a room, for so many real seconds.</summary>
    public ParticleEmitter ShowParticlePreset(string presetName, float seconds = Kept, int room = 0)
    {
        ParticleEmitter emitter = ParticlePresets.Create(presetName, gm.parentContainer);
        emitter.Node.LocalX += room * CVRoom.RoomsXOffset;
        if (seconds != Kept)
            Tween.After(seconds, () => emitter.Node.Destroy()).Unscaled().WithTarget(emitter);

        return emitter;
    }

    public CVParticleSystem SpawnParticles(
        string? spriteName, int room, string animationSheet = "", string animationName = "", float baseSpeed = 150) =>
        new Node("ParticleSpawner").Add<CVParticleSystem>().Setup(spriteName, room, animationSheet, animationName, baseSpeed);

    public void MatchCanvasToCamera(Canvas canvas, Camera camera)
    {
        (canvas.Box.AnchoredPosition, canvas.Box.Size) = (Stage.Size / 2, Stage.Size);
        camera.Node.LocalY = CVHeight / 2;
    }

    private void MoveRoomTo(CVRoom room, Rect target, bool disappears, Ease ease)
    {
        room.Rotate(0, roomsAnimationDuration, ease);
        room.renderQuad?.KillTweens();
        room.renderQuad?.TweenLocalPosition(Vector3.Zero, roomsAnimationDuration).Eased(ease);
        room.renderQuadPivot?.KillTweens();
        room.AnimateQuad(room.NormalizedRect, target, roomsAnimationDuration, disappears, ease);
        room.roomMovedByLevelEvent = true;
    }

    private readonly record struct RoomState(int index, bool willAppear)
    {
        public static RoomState Parse(string part) =>
            new(int.Parse(part.Replace("d", ""), System.Globalization.CultureInfo.InvariantCulture), !part.Contains('d'));
    }
}
