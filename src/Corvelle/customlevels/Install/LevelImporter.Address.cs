using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The address box: opening and closing it, checking what was typed or pasted, and reading an address as a package's path.
public sealed partial class LevelImporter
{
    public void ToggleInsertUrlContainer_Public() => ToggleInsertUrlContainer(show: true, select: true, playSound: true);

    public void ToggleInsertUrlContainer(bool show, bool select, bool playSound)
    {
        urlBox.Active = show;
        if (show)
        {
            urlField.Text = "";
            lastUrlInputTextLength = 0;
            shortcuts.Remove(Key.F);
            if (select)
            {
                Focus.Current = urlField;
                Highlight(null);
            }
        }
        else
        {
            if (!shortcuts.Contains(Key.F))
            {
                shortcuts.Add(Key.F);
            }

            if (Focus.Current == urlField)
            {
                Focus.Current = null;
            }
        }

        // After F comes or goes: while the box is open F types into it, so the row must not offer it.
        UpdateShortcuts();
        ShowContentParts();
        if (!show && select)
        {
            if (currentContentName == ContentName.InstallLevelsDraggable)
            {
                SelectDragButton(dragUrlButton);
            }
            else if (VisibleTopButtons.ToList().IndexOf(insertUrlButton) is >= 0 and var index)
            {
                CurrentTopButtonIndex = index;
            }
        }

        if (!playSound)
        {
            return;
        }

        if (show)
        {
            scene.CLSPlaySound("sndImportMainButtonClick");
            NarrateUrlInstructions();
        }
        else
        {
            scene.PlayHammerSound(MixerPath.Interface);
            NarrateContext();
        }
    }

    /// <summary>Queues what the URL box holds, one address a line.</summary>
    public void ValidateUrl() => ValidateUrl(urlField.Text);

    /// <summary>The add button of the URL box, pressed by key, pad or pointer.</summary>
    private void AddFromUrlBox()
    {
        ValidateUrl();
        scene.CLSPlaySound("sndImportMainButtonClick");
    }

    /// <summary>
    /// Queues each line that is an address: a web address, or (unless only web addresses are taken) a file address or path
    /// of a package on this computer. A line that is none says so in a dialog; the other lines are queued all the same.
    /// </summary>
    public void ValidateUrl(string text, bool webOnly = false)
    {
        foreach (string line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (ReadAddress(line, webOnly) is var (path, name))
            {
                ToggleInsertUrlContainer(show: false, select: true, playSound: false);
                AddContent(path, name);
                NarrateContext();
                NarrateInfoSection(toInstallSection);
            }
            else
            {
                ShowInvalidUrlDialog();
            }
        }

        urlField.Text = "";
    }

    private void ShowInvalidUrlDialog()
    {
        if (scene.dialog.Showing)
        {
            return;
        }

        scene.CanReceiveInput = false;
        waitingForUrlErrorDialog = true;
        scene.dialog.Tell(CVString.Get(InvalidUrlToken));
    }

    /// <summary>
    /// What a typed line asks for: a package on this computer (no display name) or one to download (shown by its file), or
    /// null when it is neither, or a package on this computer when only web addresses are taken. Only web addresses are
    /// ever fetched.
    /// </summary>
    public static (string path, string displayName)? ReadAddress(string text, bool webOnly = false)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.IsFile)
        {
            if (webOnly)
            {
                return null;
            }

            // A file address is decoded once, by the system's rules; nothing else is.
            return (Path.GetFullPath(address.LocalPath), "");
        }

        return PackageDownload.WebAddress(text) is { } web ? (web.AbsoluteUri, UrlLabel(web, text)) : null;
    }

    /// <summary>An address is shown by the file it names, or whole when its last step has no extension.</summary>
    public static string UrlLabel(Uri address, string typed)
    {
        string name = Path.GetFileName(address.LocalPath);
        return Path.HasExtension(name) ? name : typed;
    }
}
