using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>A slideshow of pictures that a press of the main button turns on, with a hammer blow for each.</summary>
public sealed class SimpleCredits : CVBase
{
    public const string TurnSound = "sndHammer";

    public int index;
    public bool finished;
    public List<Sprite> sprites = [];
    public Image? image;

    public void Rewind()
    {
        index = 0;
        finished = false;
        ShowCurrent();
    }

    /// <summary>Turns to the next picture, or, at the last one, says that the slideshow is over.</summary>
    public void Advance()
    {
        if (index < sprites.Count - 1)
        {
            index++;
            ShowCurrent();
            scrConductor.PlayImmediately(TurnSound, 1, CVUtils.GetMixerGroup(MixerPath.MainMenu));
        }
        else
        {
            finished = true;
        }
    }

    protected override void OnUpdate()
    {
        if (CVInput.anyPlayerPress)
        {
            Advance();
        }
    }

    private void ShowCurrent() => image?.Sprite = sprites.Count > 0 ? sprites[index] : null;
}
