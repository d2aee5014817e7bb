namespace Corvelle.Core;

/// <summary>A picture drawn for one interface language.</summary>
public readonly record struct SpriteLocalization(LangCode language, Sprite sprite);

public sealed partial class CVConstants
{
    // The menus' sheet and the heart monitor's, where the start words are drawn.
    private const string StartSheet = "Sprites/Menus/";
    private const string MonitorSheet = "Sprites/HeartMonitor/";

    /// <summary>The word on the start row per language; the last entry serves every language that has none.</summary>
    public IReadOnlyList<SpriteLocalization> startLocalizations => field ??=
    [
        new(LangCode.Spanish, AssetStore.Sprite(StartSheet + "startSpanish")),
        new(LangCode.Portuguese, AssetStore.Sprite(StartSheet + "startPortuguese")),
        new(LangCode.French, AssetStore.Sprite(StartSheet + "startFrench")),
        new(LangCode.Polish, AssetStore.Sprite(MonitorSheet + "startPolish")),
        new(LangCode.ChineseSimplified, AssetStore.Sprite(MonitorSheet + "startChineseSimplified")),
        new(LangCode.ChineseTraditional, AssetStore.Sprite(MonitorSheet + "startChineseTraditional")),
        new(LangCode.Japanese, AssetStore.Sprite(MonitorSheet + "startJapanese")),
        new(LangCode.Korean, AssetStore.Sprite(MonitorSheet + "startKorean")),
        new(LangCode.English, AssetStore.Sprite(StartSheet + "startEnglish")),
    ];

    /// <summary>The word on the start plate for two players, in the same languages as <see cref="startLocalizations"/>.</summary>
    public IReadOnlyList<SpriteLocalization> start2PLocalizations => field ??=
    [
        .. new[] { LangCode.Spanish, LangCode.Portuguese, LangCode.French, LangCode.Polish, LangCode.ChineseSimplified,
            LangCode.ChineseTraditional, LangCode.Japanese, LangCode.Korean, LangCode.English }
            .Select(language => new SpriteLocalization(language, AssetStore.Sprite(MonitorSheet + "start2P" + language))),
    ];

    /// <summary>The entry of <paramref name="language"/>, or the last one when it has none.</summary>
    public static Sprite LocalizedSprite(IReadOnlyList<SpriteLocalization> pictures, LangCode language)
    {
        foreach (SpriteLocalization picture in pictures)
        {
            if (picture.language == language)
            {
                return picture.sprite;
            }
        }

        return pictures[^1].sprite;
    }
}
