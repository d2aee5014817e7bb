namespace Corvelle;

/// <summary>The game's name over a heart-monitor line, drawn from the pixel font and the palette.</summary>
public static class TitleLogo
{
    public const float Size = 32;
    public const float Width = 200;
    public const float Height = 50;

    public static RectNode Build(RectNode parent)
    {
        RectNode logo = parent.AddColumn(spacing: MenuStyle.Unit).Place(Anchor.MiddleCenter, 0, 0, Width, Height);
        Label name = logo.AddLabel(CVConstants.data.titleName.ToUpperInvariant(), Anchor.MiddleCenter, Theme.Accent);
        name.Sized(Size).Outlined(Color.Black);
        name.Prefer(height: Size * 1.25f + MenuStyle.Unit);
        logo.AddImage(Theme.Focus).Prefer(height: 2);
        return logo;
    }
}
