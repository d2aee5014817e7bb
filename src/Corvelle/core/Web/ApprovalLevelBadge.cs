namespace Corvelle.Core;

/// <summary>Shows how far an artist lets their songs be used: a named badge, or a coloured dot beside the artist's name.</summary>
public sealed class ApprovalLevelBadge : CVBase
{
    /// <summary>The badge with its text is this much wider than the text.</summary>
    public const float TextPadding = 8;

    public Label text = null!;
    public Image background = null!;
    public RectNode rectTransform = null!;
    public Button button = null!;
    public ApprovalLevel approvalLevel;
    public Sprite defaultSprite = Theme.RaisedPlate;
    public float defaultSize = 10;
    public Sprite onlyColorSprite = Theme.Plate;
    public float onlyColorSize = 6;
    public ArtistData? currentArtistData;

    /// <summary>What the badge's button does; the settings panel sets it to open the artist's disclaimer.</summary>
    public Action? disclaimerAction;

    public static ApprovalLevelBadge Create(RectNode parent)
    {
        RectNode box = parent.AddRect("Approval badge").Place(Anchor.MiddleLeft, 0, 0, 10, 10);
        ApprovalLevelBadge badge = box.Add<ApprovalLevelBadge>();
        badge.rectTransform = box;
        badge.background = box.AddImage(badge.defaultSprite, Color.White);
        badge.background.Box.Fill();
        badge.text = box.AddLabel("", Anchor.MiddleCenter, Color.Black).Sized(6, PixelFont.Load("Fonts/Caption"));
        badge.text.RichText = false;
        badge.button = box.Add(new Button());
        badge.button.Clicked += badge.ShowDisclaimer;
        box.Active = false;
        return badge;
    }

    /// <summary>The badge's colour for an approval; pending artists have none, for they show no badge.</summary>
    public static Color ColorOf(ApprovalLevel level) => level switch
    {
        ApprovalLevel.Allowed => CVConstants.data.allowedColor,
        ApprovalLevel.PartiallyAllowed => CVConstants.data.mostlyAllowedColor,
        ApprovalLevel.Declined => CVConstants.data.declinedColor,
        ApprovalLevel.PartiallyDeclined => CVConstants.data.particallyDeclinedColor,
        _ => Color.White,
    };

    public void UpdateUI(ApprovalLevel level, bool onlyColor)
    {
        approvalLevel = level;
        rectTransform.Active = level != ApprovalLevel.Pending;
        if (level == ApprovalLevel.Pending)
        {
            return;
        }

        background.Color = ColorOf(level);
        if (onlyColor)
        {
            text.Text = "";
            background.Sprite = onlyColorSprite;
            rectTransform.Size = new Vector2(onlyColorSize, onlyColorSize);
            return;
        }

        text.Text = CVString.Get("enum.ApprovalLevel." + level);
        text.Font = CVString.GetAppropiateFontForString(text.Text);
        background.Sprite = defaultSprite;
        rectTransform.Size = new Vector2(text.PreferredWidth + TextPadding, defaultSize);
    }

    public void ShowDisclaimer() => disclaimerAction?.Invoke();
}
