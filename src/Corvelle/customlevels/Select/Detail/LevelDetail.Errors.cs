using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The list of what keeps a level from being played, over the panel, with two buttons under it: edit the level to mend
// it, or go back to the rows. It grows out of nothing as it opens and shrinks away as it closes.
public sealed partial class LevelDetail
{
    private const float ErrorsToggleSeconds = 0.15f;
    private const float ErrorButtonWidth = 62, ErrorButtonHeight = 12, ErrorButtonBottom = 6;
    private const float ErrorListX = 5, ErrorListTop = 4, ErrorListWidth = 134, ErrorListGap = 3;

    public LevelErrorPresentation levelErrorPresentation = null!;

    /// <summary>What the frame around the chosen error button reaches past it, each way together.</summary>
    public static readonly Vector2 errorPresentationSizeOffset = new(4, 4);

    private RectNode errorsEditTransform = null!, errorsBackTransform = null!;
    private Image errorsFrame = null!;
    private bool errorsFrameOnEdit;

    /// <summary>The button that takes the level to the editor; the other one stands level with it.</summary>
    public RectNode ErrorsEditButton => errorsEditTransform;

    /// <summary>The chosen button of the open error list: true for edit, false for back.</summary>
    public bool ErrorsEditChosen => errorsFrameOnEdit;

    /// <summary>How far the error list has grown, 0 shut to 1 open.</summary>
    public float ErrorsContainerScale => errorsContainer.LocalScale.X;

    private void BuildErrorsContainer(RectNode parent, Font caption)
    {
        errorsContainer = parent.AddImage(Theme.Plate, CLSColors.Panel).Box.Fill();
        errorsContainer.Name = "Errors";
        // The list scrolls in the room above the two buttons and never runs under them.
        levelErrorPresentation = LevelErrorPresentation.Create(errorsContainer, caption, CLSColors.Error, this);
        levelErrorPresentation.rect.Place(Anchor.UpperLeft, ErrorListX, -ErrorListTop, ErrorListWidth,
            PanelHeight - 8 - ErrorListTop - ErrorButtonBottom - ErrorButtonHeight - ErrorListGap);
        errorsText = levelErrorPresentation.errorsText;
        errorsEditTransform = ErrorButton("customLevelSelect.editLevel", Anchor.LowerLeft, 6);
        errorsBackTransform = ErrorButton("customLevelSelect.errorsBack", Anchor.LowerRight, -6);
        errorsEditTransform.OnClick(() =>
        {
            if (showingErrorsContainer && canReceiveInputs)
            {
                SelectSetting(DetailOptionName.EditLevel);
            }
        });
        errorsFrame = errorsContainer.AddImage(Theme.Ring, CLSColors.Chosen);
        errorsFrame.CatchesPointer = false;
        errorsContainer.Active = false;
    }

    private RectNode ErrorButton(string key, Anchor corner, float x)
    {
        RectNode button = errorsContainer.AddImage(Theme.RaisedPlate, CLSColors.SignPlate).Box.Place(corner, x, ErrorButtonBottom, ErrorButtonWidth, ErrorButtonHeight);
        Label label = button.AddLabel(CVString.Get(key), Anchor.MiddleCenter, CLSColors.Ink);
        label.RichText = false;
        label.Box.Fill();
        return button;
    }

    /// <summary>Puts the frame around one of the two buttons, reaching a little past it on every side.</summary>
    private void PlaceErrorsFrame(bool onEdit)
    {
        errorsFrameOnEdit = onEdit;
        RectNode button = onEdit ? errorsEditTransform : errorsBackTransform;
        Vector2 offset = errorPresentationSizeOffset;
        errorsFrame.Node.SetParent(button);
        errorsFrame.Box.Place(Anchor.UpperLeft, -offset.X / 2, offset.Y / 2, errorsEditTransform.Width + offset.X, errorsEditTransform.Height + offset.Y);
    }

    private void ToggleErrorContainer(bool show)
    {
        errorsContainer.KillTweens(complete: true);
        errorsContainer.Active = true;
        if (show)
        {
            showingErrorsContainer = true;
        }

        errorsContainer.LocalScale = new Vector3(show ? 0 : 1, show ? 0 : 1, 1);
        float target = show ? 1 : 0;
        Tween.To(() => errorsContainer.LocalScale.X, value => errorsContainer.LocalScale = new Vector3(value, value, 1), target, ErrorsToggleSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(errorsContainer).OnComplete(() => ErrorContainerToggled(show));
    }

    private void ErrorContainerToggled(bool show)
    {
        showingErrorsContainer = show;
        errorsContainer.Active = show;
        if (!show)
        {
            NarrateIntro();
            return;
        }

        PlaceErrorsFrame(onEdit: false);
        Narration.Set(CVString.Get("customLevelSelect.import.errors"), ElementType.None);
        Narration.Set(errorsText.Text, ElementType.HorizontalMenu, 2);
        NarrateErrorsButton(onEdit: false);
    }

    private static void NarrateErrorsButton(bool onEdit)
    {
        if (onEdit)
        {
            Narration.Say(CVString.Get("customLevelSelect.editLevel"), NarrationCategory.Navigation, 1, 2, ElementType.Button,
                description: CVString.Get("narration.unavailable"),
                actions: [NarrationActionName.ToGoBack, NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal]);
        }
        else
        {
            Narration.Say(CVString.Get("customLevelSelect.errorsBack"), NarrationCategory.Navigation, 2, 2, ElementType.Button,
                actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal]);
        }
    }

    /// <summary>Left and right choose a button, the main button presses it and cancel closes the list.</summary>
    private void ErrorsContainerInput()
    {
        if (CVInput.leftPress && !CVInput.rightIsPressed)
        {
            MoveErrorsFrame(onEdit: true);
        }
        else if (CVInput.rightPress && !CVInput.leftIsPressed)
        {
            MoveErrorsFrame(onEdit: false);
        }
        else if (CVInput.cancelPress)
        {
            CloseErrorsContainer();
            scene.CLSPlaySound("sndHammer");
        }
        else if (CVInput.anyPlayerPress)
        {
            if (errorsFrameOnEdit)
            {
                SelectSetting(DetailOptionName.EditLevel);
            }
            else
            {
                CloseErrorsContainer();
                scene.CLSPlaySound("sndPagerButton");
            }
        }
    }

    private void MoveErrorsFrame(bool onEdit)
    {
        if (errorsFrameOnEdit == onEdit)
        {
            scene.CLSPlaySound("sndPagerCursorBorder");
            return;
        }

        PlaceErrorsFrame(onEdit);
        scene.CLSPlaySound("sndPagerCursorMove");
        NarrateErrorsButton(onEdit);
    }

    /// <summary>Shrinks the list away; the rows take the keys again, with the frame back on the row it left.</summary>
    public void CloseErrorsContainer()
    {
        ToggleErrorContainer(false);
        ShowRows();
    }

    private void HideErrorsContainerAtOnce()
    {
        errorsContainer.KillTweens();
        errorsContainer.Active = showingErrorsContainer = false;
    }
}
