/*
 * Builds the node tree of the menu and fills the fields that the rest of the class moves, fades
 * and writes to. Create works from back to front: backdrop, content, then overlay, with the
 * resting and hidden positions worked out before the pane and the pager are placed at the hidden
 * ones. No page is made here: the clip inside the pager becomes the parent of the pages, which
 * ChangeMode adds when they are first needed. The finished tree is left inactive for Show.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Menus;

// The pager and its pane, built in code: a casing in one of three skins around a pale screen, the pane of descriptions
// beside it, the dimmed background behind, and the black cover for leaving the scene.
public sealed partial class CVPauseMenu
{
    public const float CasingWidth = 176;
    public const float CasingHeight = 170;
    public const float PaneWidth = 150;
    public const float PaneHeight = 128;

    private const float Bezel = 8;
    private const float ChinHeight = 26;
    private const float PaneGap = 8;
    /// <summary>
    /// Added to a resting position to get the hidden one: the pager goes down by this much, the
    /// pane to the right.
    /// </summary>
    private const float OffScreen = 220;

    /// <summary>
    /// Builds a menu that opens on <paramref name="firstMode"/>, drawn by the given camera or, without one, over the screen.
    /// It starts hidden; its scene calls <see cref="Initialize"/> once and then <see cref="Show"/>.
    /// </summary>
    public static CVPauseMenu Create(Camera? pauseMenuCamera = null, PauseModeName firstMode = PauseModeName.Game, int order = 0)
    {
        Canvas canvas = pauseMenuCamera is null ? Canvas.Overlay("PauseMenu", order) : Canvas.OnCamera("PauseMenu", pauseMenuCamera, order);
        RectNode screen = canvas.Box;
        CVPauseMenu menu = screen.Add<CVPauseMenu>();
        menu.canvas = canvas;
        menu.pauseMenuCamera = pauseMenuCamera;
        menu.firstModeName = firstMode;
        RectNode backdrop = screen.AddRect("Background");
        menu.backgroundCanvasGroup = backdrop.Add<CanvasGroup>();
        menu.levelPicture = backdrop.AddTexture(null);
        menu.levelPicture.Node.Active = false;
        menu.background = backdrop.AddImage(Color.Black.WithAlpha(0.55f)).Named("Dimming");
        // The backdrop starts transparent, and Show does not touch this alpha itself;
        // TemporaryFade tweens it between 0 and 1.
        menu.backgroundCanvasGroup.Alpha = 0;
        RectNode content = screen.AddRect("Content");
        menu.canvasGroup = content.Add<CanvasGroup>();
        // Has to come before both builders, which read the hidden positions; otherwise the pager
        // and the pane would start in the middle of the screen.
        menu.PlacePositions();
        menu.BuildPane(content);
        menu.BuildPager(content);
        menu.overlay = screen.AddImage(Color.Clear).Named("Overlay");
        menu.overlay.Node.Active = false;
        // Done once the tree is complete so that it reaches every node built above; pages come
        // later and get the layer in BuildMode.
        if (pauseMenuCamera is not null)
        {
            screen.SetLayerDeep(CVLayer.PauseMenu);
        }

        menu.currentModeName = firstMode;
        menu.Node.Active = false;
        return menu;
    }

    private void PlacePositions()
    {
        // Pager, gap and pane are centred as one block 176 + 8 + 150 = 334 wide. The pager's
        // centre goes to -79 and the pane's to 92, so the pager ends at 9 and the pane begins at
        // 17, which leaves the gap of 8.
        float together = CasingWidth + PaneGap + PaneWidth;
        phoneShowPos = Vector2.Zero;
        phoneHidePos = new Vector2(0, -OffScreen);
        usingDetailPhonePos = new Vector2(-(together - CasingWidth) / 2, 0);
        levelDetailShowPos = new Vector2((together - PaneWidth) / 2, 0);
        levelDetailHidePos = levelDetailShowPos with { X = levelDetailShowPos.X + OffScreen };
    }

    private void BuildPager(RectNode content)
    {
        phoneRect = content.AddRect("Pager").Place(Anchor.MiddleCenter, phoneHidePos.X, phoneHidePos.Y, CasingWidth, CasingHeight);
        normalPhone = AddSkin(phoneRect, "normalPhone");
        icePhone = AddSkin(phoneRect, "icePhone");
        chiliPhone = AddSkin(phoneRect, "chiliPhone");
        // The frame reaches 2 units further out than the screen, with insets of 6 and 24; the
        // screen and the clip are inset by 2 again, which brings them to Bezel and ChinHeight.
        RectNode glass = phoneRect.AddImage(PagerStyle.ScreenFrame, Color.White).Named("Glass").Box
            .Fill(new Insets(Bezel - 2, Bezel - 2, Bezel - 2, ChinHeight - 2));
        glass.AddImage(PagerStyle.Screen).Named("Screen").Fill(2);
        phoneMask = glass.AddClip(new Insets(2, 2, 2, 2));
        phoneMask.Name = "PhoneMask";
        staticNoiseAnimation = StaticNoise.Create(phoneMask);
    }

    private static RectNode AddSkin(RectNode pager, string name)
    {
        // Each skin fills the whole casing and starts inactive; Show turns on the one that fits
        // the current speed.
        Image skin = pager.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/" + name)).Named(name).Fill();
        skin.Node.Active = false;
        return skin.Box;
    }

    private void BuildPane(RectNode content)
    {
        levelDetailContainer = content.AddPanel(Theme.Panel).Named("LevelDetail").Box
            .Place(Anchor.MiddleCenter, levelDetailHidePos.X, levelDetailHidePos.Y, PaneWidth, PaneHeight);
        RectNode column = levelDetailContainer.AddRect("Texts").Fill(MenuStyle.Unit * 2);
        detailDescription = column.AddLabel("", Anchor.UpperLeft, PagerStyle.PaneText);
        detailDescription.Wrap = true;
        // Keeps the lowest four units free for the confirmation line, which is docked there and is
        // three units high.
        detailDescription.Box.Fill(new Insets(Bottom: MenuStyle.Unit * 4));
        // Starts inactive: UpdateLevelDetail copies the value here but displays it as part of the
        // description.
        detailValue = column.AddLabel("", Anchor.LowerLeft, PagerStyle.PaneText);
        detailValue.Node.Active = false;
        confirmationText = column.AddLabel(CVString.Get("pauseMenu.levelDetail.pressToConfirm"), Anchor.MiddleCenter, Theme.Focus)
            .DockBottom(MenuStyle.Unit * 3);
        confirmationText.Node.Active = false;
        detailStaticNoiseAnimation = StaticNoise.Create(levelDetailContainer);
    }
}
