/*
 * Masks one room or several. Prepare loads the images into textures, and Run queues one beat
 * action for each room, which calls Mask. Mask sets the source that the chosen kind needs and then
 * the room's mask, chroma key and alpha switches.
 */
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MaskRoom
{
    private Texture?[] textures = [];

    public override IEnumerable<Wait> Prepare()
    {
        // The slots follow the order of images, and a null marks one that failed to load.
        textures = Array.ConvertAll(images, image => CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, image));
        return base.Prepare();
    }

    /// <summary>
    /// Only the first texture decides: an empty list or a null first slot turns the mask off.
    /// </summary>
    public override void Run()
    {
        // Images that failed to load leave the room unmasked, now and on every later pass.
        if (maskType == MaskType.Image && textures is not [not null, ..])
            maskType = MaskType.None;

        foreach (int index in roomsUsage == RoomsUsage.ManyRooms ? rooms : [y])
        {
            RunOnBeat(() =>
            {
                if (AreDefined(maskType, alphaMode) && RoomOrWarn(index) is { } masked)
                    Mask(masked);
            });
        }
    }

    private void Mask(CVRoom masked)
    {
        MaskType kind = maskType;
        switch (kind)
        {
            case MaskType.Color:
                masked.SetColorMask(keyColor.ToColor(), colorCutoff / Percent, colorFeathering / Percent);
                break;
            case MaskType.Room:
                masked.SetRoomMask(sourceRoom);
                break;
            case MaskType.Image:
                masked.roomMask = null;
                masked.ShowMasks(textures, Engine.Graphics.TextureFilter.Point, fps);
                break;
        }

        // These three are written for all kinds, so None switches off what an earlier event
        // switched on.
        masked.SetUsingMask(kind is MaskType.Image or MaskType.Room);
        masked.SetUsingChromakey(kind == MaskType.Color);
        masked.SetMaskAlphaMode(kind != MaskType.None && alphaMode == AlphaMode.Inverted);
    }
}
