/*
 * Builds the themes that are stacks of pictures, each stack once and only when its theme is
 * preloaded. PreloadLayers hands the theme's builder to Fill, which runs it if the list is still
 * empty and then registers that list in themeBackgroundsList. The builders list their layers from
 * back to front and make them through small helpers that pass on the room's index. Fields for
 * single layers point into the same lists; they are set while building or read back by position
 * afterwards.
 */
using Corvelle.Events;


namespace Corvelle.Stages;

// The themes that are stacks of pictures. A layer draws in front of those made before it.
public sealed partial class CVRoom
{
    private const int PosterOrder = 10;
    private const int FirstMatrixOrder = 5;
    private const int MatrixDepths = 3;
    private const float MatrixScaleStep = 0.75f;

    /// <summary>
    /// Frame numbers, not brightness. The 26 entries at 9 frames a second take just under 3
    /// seconds, in which frame 1 shows three times for a ninth of a second: once alone, then twice
    /// in quick succession.
    /// </summary>
    private static readonly int[] LamppostFlicker = [0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0];

    public readonly List<Background> tblIntimateSimple = [], tblVirezarod = [], tblVirezarodN = [], tblMatrix = [], tblMatrixAlt = [];
    public readonly List<Background> tblNeonMuseum = [], tblPoliticiansRally = [], tblBackAlley = [], tblSky = [];
    public readonly List<Background> tblSkyline = [], tblSkylineBlue = [], tblVaporwave = [];

    public Background? ptIntimateSimpleRain, ptNeonMuseumBg, ptPoliticiansRally, ptVaporwave;
    public Background? ptVirezarodSky, ptVirezarodTrees, ptVirezarodPagoda, ptVirezarodSakuraTree;
    public Background? ptVirezarodNightSky, ptVirezarodNStars, ptVirezarodNPagoda, ptVirezarodNPagodaLights;
    public Background? ptVirezarodNPetals, ptVirezarodNBat, ptVirezarodNCat;
    public Background? ptMatrix1, ptMatrix2, ptMatrix3, ptMatrixAlt1, ptMatrixAlt2, ptMatrixAlt3;
    public Background? ptBackAlleyBackground, ptBackAlleyWindows, ptBackAlleyForeground, ptBackAlleyLamppostGlow;
    public Background? ptBackAlleyCloud1, ptBackAlleyCloud2, ptBackAlleyCloud3, ptBackAlleyCloud4;
    public Background? ptBackAlleyClubSign, ptBackAlleyClubSignOn, ptBackAlleyCafeSign, ptBackAlleyCafeSignOn;
    public Background? ptSkylineSky, ptSkylineBack, ptSkylineFront, ptSkylineSkyBlue, ptSkylineBackBlue, ptSkylineFrontBlue;

    private Background? skyStars;

    /// <summary>
    /// May be called repeatedly for one theme: Fill skips a list that has layers, and the reads by
    /// position just set the same fields again. A theme without a case here makes nothing.
    /// </summary>
    private void PreloadLayers(CVTheme theme)
    {
        switch (theme)
        {
            case CVTheme.IntimateSimple:
                Fill(tblIntimateSimple, () => [ptIntimateSimpleRain = Tiled("IntimateRain", 1000, 1000).SetAlpha(0.2f)]);
                break;
            case CVTheme.VirezarodDay:
                Fill(tblVirezarod, PagodaByDay);
                break;
            case CVTheme.VirezarodNight:
                Fill(tblVirezarodN, PagodaByNight);
                break;
            case CVTheme.Matrix:
                // Both lists get one layer per depth, and the fields below read entries 0 to 2, so
                // MatrixDepths cannot drop below 3 without those reads throwing.
                Fill(tblMatrix, () => FallingCode("Matrix"));
                Fill(tblMatrixAlt, () => FallingCode("MatrixAlt"));
                (ptMatrix1, ptMatrix2, ptMatrix3) = (tblMatrix[0], tblMatrix[1], tblMatrix[2]);
                (ptMatrixAlt1, ptMatrixAlt2, ptMatrixAlt3) = (tblMatrixAlt[0], tblMatrixAlt[1], tblMatrixAlt[2]);
                break;
            case CVTheme.NeonMuseum:
                Fill(tblNeonMuseum, () => [ptNeonMuseumBg = Still("NeonMuseum"), Animated("NeonMuseum_Exhibits", 4, Frames(8))]);
                break;
            case CVTheme.PoliticiansRally:
                Fill(tblPoliticiansRally, () =>
                    [ptPoliticiansRally = Poster("PoliticianBackground", 0, Frames(2)).SetFollowBeat(FollowBeatType.HeadbobStyle)]);
                break;
            case CVTheme.BackAlley:
                Fill(tblBackAlley, BackAlley);
                break;
            // Both skies use one list, so preloading the second after the first builds nothing
            // new.
            case CVTheme.Sky or CVTheme.NightSky:
                Fill(tblSky, OpenSky);
                break;
            case CVTheme.Skyline:
                // The positions read below rely on Skyline returning the sky, the back row and the
                // front row in that order.
                Fill(tblSkyline, () => Skyline(""));
                (ptSkylineSky, ptSkylineBack, ptSkylineFront) = (tblSkyline[0], tblSkyline[1], tblSkyline[2]);
                break;
            case CVTheme.SkylineBlue:
                Fill(tblSkylineBlue, () => Skyline("_Blue/0"));
                (ptSkylineSkyBlue, ptSkylineBackBlue, ptSkylineFrontBlue) = (tblSkylineBlue[0], tblSkylineBlue[1], tblSkylineBlue[2]);
                break;
            case CVTheme.Vaporwave:
                Fill(tblVaporwave, () => [ptVaporwave = Poster("Vaporwave_BG", 10, Frames(6))]);
                break;
        }
    }

    /// <summary>
    /// The list's count is the mark that a stack is built, so make has to return at least one
    /// layer; after an empty result the next call would build again and register the same list
    /// twice. It is passed as a function so that a repeated call neither adds pictures nor runs the
    /// field assignments inside it.
    /// </summary>
    private void Fill(List<Background> layers, Func<Background[]> make)
    {
        if (layers.Count > 0)
            return;

        layers.AddRange(make());
        themeBackgroundsList.Add(layers);
    }

    /// <summary>
    /// The elements of a collection expression are evaluated from first to last, so the order
    /// written here is the order in which the layers are made. Moving a line changes what covers
    /// what.
    /// </summary>
    private Background[] PagodaByDay() =>
    [
        ptVirezarodSky = Still("SkySS"),
        ptVirezarodTrees = Still("TreesSS").SetFPS(1.5f),
        ptVirezarodPagoda = Still("PagodaSS"),
        ptVirezarodSakuraTree = Animated("SakuraTreeSS", 9, [0, 1, 2, 3, 0, 1]).SetFollowBeat(FollowBeatType.HeadbobStyle),
    ];

    /// <summary>
    /// The cat's frames run up to 4 and back to 1, so a repeat goes on to 0 without holding either
    /// end for two steps; the 8 steps take 1.33 seconds at 6 frames a second. The petals come last
    /// to lie over the animals.
    /// </summary>
    private Background[] PagodaByNight() =>
    [
        ptVirezarodNightSky = Still("VirezarodHard_Background"),
        ptVirezarodNStars = Animated("VirezarodHard_Stars", 1.5f, Frames(5)),
        ptVirezarodNPagoda = Still("VirezarodHard_PagodaUnlit"),
        ptVirezarodNPagodaLights = Still("VirezarodHard_PagodaGlowAndLights"),
        ptVirezarodNBat = Animated("VirezarodHard_Bat", 8, Frames(5)),
        ptVirezarodNCat = Animated("VirezarodHard_Cat", 6, [0, 1, 2, 3, 4, 3, 2, 1]),
        ptVirezarodNPetals = Still("VirezarodHard_FrontPetals"),
    ];

    /// <summary>
    /// The near clouds scroll three times as fast as the far ones, 0.09 against 0.03, which gives
    /// the sky its depth.
    /// </summary>
    private Background[] OpenSky() =>
    [
        ptVirezarodSky = Still("SkySS"),
        skyStars = Animated("Sky_Stars", 1.5f, Frames(4)),
        Band("Sky_CloudsFar", 0.03f),
        Band("Sky_CloudsNear", 0.09f),
    ];

    /// <summary>
    /// Each depth is larger, scrolls faster and has a higher order than the one before: depths 0, 1
    /// and 2 get the scales 0.75, 1.5 and 2.25, the vertical scrolls 1, 2 and 3, and the orders 5,
    /// 6 and 7.
    /// </summary>
    private Background[] FallingCode(string picture) =>
    [
        .. Frames(MatrixDepths).Select(depth => Tiled($"{picture}/{depth}", 0, depth + 1)
            .SetBackgroundOrder(FirstMatrixOrder + depth).SetScale(MatrixScaleStep * (depth + 1))),
    ];

    /// <summary>
    /// The clouds are made between the windows and the foreground, so they pass behind the latter.
    /// Each sign is there twice: picture 1 is visible from the start, while picture 0 is made later
    /// with an alpha of 0, so raising that alpha is enough to show it over the other.
    /// </summary>
    private Background[] BackAlley() =>
    [
        ptBackAlleyBackground = Still("Boss2_Background"),
        ptBackAlleyWindows = Animated("Boss2_Windows_and_Reflection", 0.25f, Frames(3)),
        ptBackAlleyCloud1 = Band("Boss2_Cloud_1", 0.1f),
        ptBackAlleyCloud2 = Band("Boss2_Cloud_2", 0.5f),
        ptBackAlleyCloud3 = Band("Boss2_Cloud_3", 0.2f),
        ptBackAlleyCloud4 = Band("Boss2_Cloud_4", 0.3f),
        ptBackAlleyForeground = Still("Boss2_Foreground"),
        ptBackAlleyClubSign = Still("Boss2_Club_Sign/1"),
        ptBackAlleyCafeSign = Still("Boss2_Cafe_Sign/1"),
        ptBackAlleyLamppostGlow = Animated("Boss2_Lamppost_Glow", 9, LamppostFlicker),
        ptBackAlleyClubSignOn = Still("Boss2_Club_Sign/0").SetAlpha(0),
        ptBackAlleyCafeSignOn = Still("Boss2_Cafe_Sign/0").SetAlpha(0),
    ];

    /// <summary>
    /// The suffix is added to all three picture names, so "_Blue/0" turns the first into
    /// "Intimate_SkySS_Blue/0". The scroll speeds are read from gc when the layers are made; a
    /// later change there does not pass through here again.
    /// </summary>
    private Background[] Skyline(string look) =>
    [
        Tiled("Intimate_SkySS" + look, gc.intimate_skyScrollX, 0),
        Band("Intimate_CityBackSS" + look, gc.intimate_cityBackScrollX),
        Band("Intimate_CityFrontSS" + look, gc.intimate_cityFrontScrollX),
    ];

    /// <summary>
    /// Counts from 0, so 3 gives 0, 1, 2. A count of 0 gives an empty array and a negative one
    /// throws.
    /// </summary>
    private static int[] Frames(int count) => [.. Enumerable.Range(0, count)];

    private Background Still(string picture) => Vfx.AddBgSingle(picture, index, false);

    private Background Animated(string picture, float fps, int[] frames) => Vfx.AddBgSingle(picture, frames, fps, index, false);

    private Background Tiled(string picture, float scrollX, float scrollY) => Vfx.AddBg(picture, scrollX, scrollY, false, index);

    /// <summary>A layer that repeats sideways only.</summary>
    private Background Band(string picture, float scrollX) => Tiled(picture, scrollX, 0).SetTileType(TileType.Horizontal);

    /// <summary>One animated picture that fills the view wherever the camera goes.</summary>
    private Background Poster(string picture, float fps, int[] frames) =>
        Vfx.AddBg(picture, frames, fps, 0, 0, false, index).SetBackgroundOrder(PosterOrder).SetFixedPosition().SetFollowCamera();
}
