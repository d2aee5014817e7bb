using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Menus;

/// <summary>
/// One level of the kiosk's rows: the patient who stands for it, on the node that bears the entry's name, and the level's
/// title on a plate under their feet.
/// </summary>
public static class ExpoEntry
{
    /// <summary>Words stand in front of the ward's furniture and plants, in the layer above theirs.</summary>
    public const string TextLayer = nameof(CVSortingLayer.ForegroundParticles);

    public const int TextOrder = 100;

    public const float TitleY = -21, TitleSize = 6, TitleWidth = 54;

    /// <summary>The patient of each entry. The minigames are shown by who plays them: the painter and the lifter.</summary>
    private static readonly Dictionary<string, Character> Patients = new()
    {
        ["DojoVirezarod"] = Character.SamuraiBoss,
        ["VirezarodHard"] = Character.SamuraiBossAlt,
        ["Boss2"] = Character.HoodieBoy,
        ["ZeveveDuet"] = Character.Girl,
        ["Razizu"] = Character.Veduz,
        ["ArtExercise"] = Character.Samurai,
        ["fSweetheart"] = Character.MrHalvek,
        ["Op10No4"] = Character.Doruv,
        [scnExpoMenu.sleevePaintId] = Character.Zud,
        [scnExpoMenu.corvelleWeightlifterId] = Character.Bodybuilder,
    };

    /// <summary>The token of an entry's title: the hub's name of the level, or the minigame's own.</summary>
    public static string TitleToken(string entry) => entry switch
    {
        scnExpoMenu.sleevePaintId => "sleevePaint.titleSplash",
        scnExpoMenu.corvelleWeightlifterId => "levelSelect.CorvelleWeightlifter",
        "fSweetheart" or "Op10No4" => "expo.levelName." + entry,
        _ => "levelSelect." + entry,
    };

    public static Character PatientOf(string entry) => Patients.GetValueOrDefault(entry, Character.Farmer);

    /// <summary>An entry named <paramref name="prefix"/> and its index, its patient standing at <paramref name="feet"/>.</summary>
    public static Node Create(Node screen, string prefix, int index, string entry, Vector2 feet)
    {
        var node = new Node(prefix + index, screen) { LocalXY = feet };
        scrChar patient = scrChar.AddTo(node);
        patient.Setup(PatientOf(entry), scrChar.Neutral, customCharacterName: null);
        StageText title = node.AddChild("Title", 0, TitleY).Add(new StageText
        {
            Text = CVString.Get(TitleToken(entry)),
            BoxSize = new Vector2(TitleWidth, 0),
            SortingLayer = ExpoEntry.TextLayer,
            SortingOrder = ExpoEntry.TextOrder,
        }).Sized(TitleSize, CVString.currentLanguageFont).Outlined(Color.Black);
        title.Style = title.Style with { Wrap = true, Alignment = Anchor.UpperCenter };
        return node;
    }

    /// <summary>The entries of a screen in index order, until an index has none.</summary>
    public static List<Node> Collect(Node screen, string prefix)
    {
        List<Node> entries = [];
        while (screen.Find(prefix + entries.Count) is { } entry)
            entries.Add(entry);
        return entries;
    }

    /// <summary>The entry's patient and title take the colour of being chosen or not.</summary>
    public static void Tint(Node entry, Color color)
    {
        foreach (scrChar figure in entry.GetAllInChildren<scrChar>(includeInactive: true))
            Tint(figure, color);
        foreach (StageText words in entry.GetAllInChildren<StageText>(includeInactive: true))
            words.Color = color;
    }

    /// <summary>A figure is darkened through its shader's overlay, as far as the colour is from white.</summary>
    public static void Tint(scrChar figure, Color color)
    {
        Color overlay = Color.Black.WithAlpha(1 - color.R);
        if (figure.shaderDataSource != figure || figure.shaderData.overlayColor != overlay)
            figure.SetOverlayColor(overlay);
    }

    /// <summary>A patient glows with an added colour and a bright edge.</summary>
    public static void Glow(Node? entry, Color additive, Color border)
    {
        if (entry?.Get<scrChar>() is not { } patient)
            return;

        patient.SetAdditiveColor(additive);
        patient.SetBorderColor(border);
    }
}
