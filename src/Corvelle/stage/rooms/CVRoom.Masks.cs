using Corvelle.Core;

namespace Corvelle.Stages;

public sealed partial class CVRoom
{
    /// <summary>The frames of an animated mask, counted from <see cref="initialTime"/> on the audio clock.</summary>
    public IReadOnlyList<Texture?>? maskTextures;

    public double initialTime;
    public float maskFps = 1;

    /// <summary>Another room's picture, which takes the place of <see cref="maskTextures"/>.</summary>
    public RenderTexture? roomMask;

    public void SetMask(Texture? texture) => quadMaterial?.SetTexture(RoomShader.MaskTex, texture);

    public void SetRoomMask(int room)
    {
        if (Find(room) is { } source)
            SetMask(roomMask = source.renderTexture);
    }

    /// <summary>The cutoff and the width of the soft edge beyond it are shares of the distance from black to white.</summary>
    public void SetColorMask(Color color, float cutoff, float feathering)
    {
        quadMaterial?.SetColor(RoomShader.KeyColor, color);
        quadMaterial?.SetFloat(RoomShader.ColorCutoff, cutoff);
        quadMaterial?.SetFloat(RoomShader.ColorFeathering, cutoff + feathering);
    }

    public void ShowMasks(IReadOnlyList<Texture?>? textures, Engine.Graphics.TextureFilter filterMode, float fps)
    {
        if (textures is not [not null, ..])
        {
            Log.Warning("SetRoomMask(): texture is null");
            return;
        }

        (maskTextures, initialTime, maskFps) = (textures, Clock.Audio, fps);
        Node.Active = Enabled = true;
        foreach (Texture? texture in textures)
            texture?.Filter = filterMode;
    }

    public void SetMaskAlphaMode(bool inverted) => quadMaterial?.SetBool(RoomShader.InvertMaskAlpha, inverted);

    public void SetPremultiplyAlpha(bool enabled) => quadMaterial?.SetBool(RoomShader.Premultiply, enabled);

    public void SetUsingMask(bool usingMask) => quadMaterial?.SetKeyword(RoomShader.UsingMask, usingMask);

    public void SetUsingChromakey(bool usingChromakey) => quadMaterial?.SetKeyword(RoomShader.UsingChromaKey, usingChromakey);

    private void UpdateMask()
    {
        if (roomMask is not null)
            SetMask(roomMask);
        else if (maskTextures is { Count: > 0 and int count })
            SetMask(maskTextures[MathEx.Repeat((int)Math.Floor((Clock.Audio - initialTime) * CVTime.speed * maskFps), count)]);
    }
}
