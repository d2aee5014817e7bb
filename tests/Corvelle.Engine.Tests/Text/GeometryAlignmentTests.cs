using Corvelle.Engine.Tests.UI;

namespace Corvelle.Engine.Tests.Text;

/// <summary>Texts aligned by their letters' geometry, drawn and then measured on the screen.</summary>
public class GeometryAlignmentTests : InterfaceTest
{
    private const float Size = 16;

    // A smooth letter may reach a pixel past its box, as glyphs are rasterised with a pixel to spare.
    private const int Spare = 1;

    [Theory]
    [InlineData("ja", "言語を選んでください。")]
    [InlineData("zh-CN", "请选择语言。")]
    [InlineData("ko", "언어를 고르세요.")]
    public void SquareLettersStayInsideTheTopAndTheBottomOfTheirBox(string language, string text)
    {
        Root.AddImage(Color.Black);
        Label top = AddLabel(text, language, Anchor.UpperLeft, -60);
        Label bottom = AddLabel(text, language, Anchor.LowerLeft, 0);
        Label middle = AddLabel(text, language, Anchor.MiddleLeft, 60);
        Texture picture = Shoot($"geometry-{language}");

        (int inkBottom, int inkTop) = InkRows(picture, top);
        Assert.InRange(Top(top) - inkTop, -Spare, Size / 2);
        (inkBottom, inkTop) = InkRows(picture, bottom);
        Assert.InRange(inkBottom - Bottom(bottom), -Spare, Size / 2);

        // Centred, the letters keep the middle of their box as they did when only capitals were measured.
        (inkBottom, inkTop) = InkRows(picture, middle);
        float room = (Top(middle) - inkTop) - (inkBottom - Bottom(middle));
        Assert.InRange(room, -3, 3);
    }

    private Label AddLabel(string text, string language, Anchor alignment, float y)
    {
        Label label = Root.AddLabel(text, alignment, Color.White).Sized(Size, OutlineFont.ForLanguage(language));
        label.AlignByGeometry = true;
        label.Wrap = false;
        label.Box.Place(Anchor.MiddleCenter, 0, y, 240, 30);
        return label;
    }

    private static int Top(Label label) => (int)MathF.Round(label.Box.ToScreen(label.Box.Rect.Max).Y);

    private static int Bottom(Label label) => (int)MathF.Round(label.Box.ToScreen(label.Box.Rect.Min).Y);

    /// <summary>The lowest and the highest row, y up, that the label's letters colour, looked for well round its box.</summary>
    private static (int Bottom, int Top) InkRows(Texture picture, Label label)
    {
        Vector2 min = label.Box.ToScreen(label.Box.Rect.Min), max = label.Box.ToScreen(label.Box.Rect.Max);
        float around = (max.Y - min.Y) / 2;
        int lowest = int.MaxValue, highest = int.MinValue;
        for (int y = (int)(min.Y - around); y < (int)(max.Y + around); y++)
        {
            for (int x = (int)min.X; x < (int)max.X; x++)
            {
                if (picture.GetPixel(x, y).G < 128)
                    continue;

                (lowest, highest) = (Math.Min(lowest, y), Math.Max(highest, y + 1));
            }
        }

        Assert.True(lowest <= highest, $"\"{label.Text}\" shows nothing");
        return (lowest, highest);
    }
}
