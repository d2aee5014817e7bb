namespace Corvelle;

/// <summary>
/// The panel that gathers packages (dropped, picked in the file dialog, typed as an address or handed over as a link),
/// installs them in one run and shows what became of each.
/// </summary>
public sealed class LevelImporter : Component
{
    public enum ContentName
    {
        InstallLevelsDraggable = 0,
        InstallLevelsList = 1,
        Installing = 2,
        LevelsInstalled = 3,
        Issues = 4,
    }

    private const int MaxRowsShown = 9;

    private scnCLS scene = null!;
    private readonly List<LevelInstallRun.Row> toInstall = [];
    private readonly List<LevelInstallRun.Row> finished = [];
    private LevelInstallRun? run;
    private Routine? installing;

    private Label heading = null!, list = null!, hint = null!;
    private TextField urlField = null!;

    // The field takes Return and Escape itself and lets go of the focus before the panel hears them.
    private bool urlFieldFocusedLastFrame;

    public ContentName Content { get; private set; }

    public bool Showing => Node.Active;

    public bool IsInstalling => run?.IsRunning == true;

    public IReadOnlyList<LevelInstallRun.Row> ToInstall => toInstall;

    public IReadOnlyList<LevelInstallRun.Row> Finished => finished;

    public static LevelImporter Create(RectNode screen, scnCLS scene)
    {
        RectNode shade = screen.AddImage(new Color(0, 0, 0, 0.5f)).Box;
        LevelImporter importer = shade.Add<LevelImporter>();
        importer.scene = scene;
        RectNode panel = shade.AddPanel(CLSColors.Panel).Box.Place(Anchor.MiddleCenter, 0, 0, 260, 170);
        importer.heading = panel.AddLabel("", Anchor.UpperCenter, CLSColors.Ink);
        importer.heading.Box.Place(Anchor.UpperCenter, 0, -4, 250, 10);
        importer.list = panel.AddLabel("", Anchor.UpperLeft, CLSColors.Ink).Sized(6, PixelFont.Load("Fonts/Caption"));
        importer.list.RichText = true;
        importer.list.Box.Place(Anchor.UpperLeft, 6, -18, 248, 112);
        RectNode url = panel.AddRect("Address").Place(Anchor.LowerLeft, 6, 22, 248, 12);
        importer.urlField = url.AddTextField(CVString.Get("customLevelSelect.import.urlPlaceholder"));
        importer.urlField.Submitted += importer.SubmitUrl;
        importer.hint = panel.AddLabel("", Anchor.LowerLeft, CLSColors.Dim).Sized(6, PixelFont.Load("Fonts/Caption"));
        importer.hint.Box.Place(Anchor.LowerLeft, 6, 3, 248, 18);
        importer.hint.Wrap = true;
        FileDragAndDrop.OnFilesDropped += importer.OnFilesDropped;
        shade.Active = false;
        return importer;
    }

    public void Detach() => FileDragAndDrop.OnFilesDropped -= OnFilesDropped;

    /// <summary>Opens the panel; an address given here is queued at once.</summary>
    public void Show(string url)
    {
        Node.Active = true;
        if (!IsInstalling)
        {
            finished.Clear();
        }

        if (url.Length > 0)
        {
            ValidateUrl(url);
        }

        Refresh();
        Narration.Say(CVString.Get("customLevelSelect.import.title"), NarrationCategory.Navigation);
    }

    public void Close()
    {
        if (IsInstalling)
        {
            return;
        }

        Focus.Current = null;
        Node.Active = false;
        scene.NarrateWardName(fullContext: true);
    }

    /// <summary>
    /// Files dropped on the window join the list while the panel is open, whatever their extension: the run tells a package
    /// from anything else. They never start a run themselves.
    /// </summary>
    public void OnFilesDropped(IReadOnlyList<string> paths)
    {
        if (!Showing)
        {
            return;
        }

        foreach (string path in paths)
        {
            AddRow(new LevelInstallRun.Row { path = Path.GetFullPath(path), label = Path.GetFileName(path) });
        }

        Refresh();
    }

    /// <summary>
    /// Queues what the player typed or pasted, one address a line: a web address, or a file address or path of a package on
    /// this computer.
    /// </summary>
    public void ValidateUrl(string text)
    {
        foreach (string line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            QueueAddress(line);
        }

        Refresh();
    }

    private void QueueAddress(string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.IsFile)
        {
            // A file address is decoded once, by the system's rules; nothing else is.
            AddLocalPackage(address.LocalPath);
        }
        else if (PackageDownload.WebAddress(text) is { } web)
        {
            AddRow(new LevelInstallRun.Row { path = web.AbsoluteUri, isUrl = true, label = UrlLabel(web, text) });
        }
        else
        {
            finished.Add(new LevelInstallRun.Row
            {
                path = text,
                label = text,
                errorsImportingLevel = true,
                errorText = CVString.Get("customLevelSelect.import.invalidUrl"),
            });
        }
    }

    /// <summary>An address is shown by the file it names, or whole when its last step has no extension.</summary>
    public static string UrlLabel(Uri address, string typed)
    {
        string name = Path.GetFileName(address.LocalPath);
        return Path.HasExtension(name) ? name : typed;
    }

    private void AddLocalPackage(string path)
    {
        string extension = Path.GetExtension(path).TrimStart('.').ToLowerInvariant();
        if (extension is GC.CVZipFileExtension or "zip")
        {
            AddRow(new LevelInstallRun.Row { path = Path.GetFullPath(path), label = Path.GetFileName(path) });
        }
        else
        {
            finished.Add(new LevelInstallRun.Row
            {
                path = path,
                label = Path.GetFileName(path),
                errorsImportingLevel = true,
                errorText = CVString.Get("customLevelSelect.import.notAPackage"),
            });
        }
    }

    private void AddRow(LevelInstallRun.Row row)
    {
        if (!toInstall.Any(waiting => waiting.path == row.path))
        {
            toInstall.Add(row);
        }
    }

    /// <summary>Opens the system's file dialog for packages.</summary>
    public void PickFiles()
    {
        string[]? picked = FileBrowser.PickFiles(Persistence.GetDownloadedLevelsPath(), CVString.Get("customLevelSelect.import.packages"),
            [GC.CVZipFileExtension, "zip"], CVString.Get("customLevelSelect.import.title"));
        foreach (string path in picked ?? [])
        {
            AddLocalPackage(path);
        }

        Refresh();
    }

    /// <summary>Installs every waiting package. A second press while a run goes on does nothing.</summary>
    public void Install()
    {
        if (IsInstalling || toInstall.Count == 0)
        {
            return;
        }

        Content = ContentName.Installing;
        Narration.Say(CVString.Get("customLevelSelect.import.installingLevels").Replace("[number]", toInstall.Count.ToString()),
            NarrationCategory.Notification);
        run = new LevelInstallRun { library = scnCLS.levelsData };
        installing = StartRoutine(Run(run, [.. toInstall]));
    }

    private IEnumerable<Wait> Run(LevelInstallRun current, List<LevelInstallRun.Row> rows)
    {
        using IEnumerator<Wait> steps = current.Install(rows).GetEnumerator();
        while (steps.MoveNext())
        {
            MoveFinishedRows();
            Refresh();
            yield return steps.Current;
        }

        MoveFinishedRows();
        Content = ContentName.LevelsInstalled;
        scene.OnLevelInstalled();
        Refresh();
        Narration.Say(CVString.Get("customLevelSelect.import.installed"), NarrationCategory.Notification);
    }

    // A row leaves the waiting list once it has an outcome; a row stopped during its download keeps waiting.
    private void MoveFinishedRows()
    {
        foreach (LevelInstallRun.Row row in toInstall.Where(row => row.installed || row.errorsImportingLevel).ToList())
        {
            toInstall.Remove(row);
            finished.Add(row);
        }
    }

    /// <summary>Stops the run after the current step; a download in progress is dropped with its file.</summary>
    public void Stop()
    {
        if (run is { IsRunning: true })
        {
            run.stopRequested = true;
            CVPackageInstaller.cancelDownload = true;
        }
    }

    public void HandleInput()
    {
        bool keysWentToField = Focus.IsTyping || urlFieldFocusedLastFrame;
        urlFieldFocusedLastFrame = Focus.IsTyping;
        if (keysWentToField)
        {
            return;
        }

        if (Keyboard.Pressed(Key.Escape))
        {
            if (IsInstalling)
            {
                Stop();
            }
            else
            {
                Close();
            }
        }
        else if (Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.Space))
        {
            Install();
        }
        else if (Keyboard.Pressed(Key.O))
        {
            PickFiles();
        }
        else if (Keyboard.Pressed(Key.Tab))
        {
            Focus.Current = urlField;
        }
        else if (Keyboard.Pressed(Key.Delete) && !IsInstalling && toInstall.Count > 0)
        {
            toInstall.RemoveAt(toInstall.Count - 1);
            Refresh();
        }
    }

    private void SubmitUrl(string text)
    {
        ValidateUrl(text);
        urlField.Text = "";
    }

    private void Refresh()
    {
        if (!IsInstalling)
        {
            Content = finished.Count > 0 && toInstall.Count == 0 ? ContentName.LevelsInstalled
                : toInstall.Count > 0 ? ContentName.InstallLevelsList
                : ContentName.InstallLevelsDraggable;
        }

        heading.Text = CVString.Get("customLevelSelect.import.title");
        var lines = new List<string>();
        if (toInstall.Count > 0)
        {
            lines.Add("<color=#3a4a8a>" + CVString.Get("customLevelSelect.import.toInstall") + "</color>");
            lines.AddRange(toInstall.Take(MaxRowsShown).Select(row => "  " + Escape(row.label)
                + (row.isUrl && IsInstalling ? "  " + CVPackageInstaller.ProgressText(row.progress) : "")));
        }

        foreach (LevelInstallRun.Row row in finished.TakeLast(MaxRowsShown))
        {
            lines.Add(row.installed
                ? "<color=#2f8a4f>" + CVString.Get("customLevelSelect.import.installedRow") + "</color> " + Escape(row.label.Replace('\n', ' '))
                : "<color=#c83030>" + CVString.Get("customLevelSelect.import.errorRow") + "</color> " + Escape(row.label) + ": "
                    + Escape(row.errorText) + Issues(row));
        }

        list.Text = lines.Count > 0 ? string.Join("\n", lines) : CVString.Get("customLevelSelect.import.dropHere");
        hint.Text = CVString.Get(IsInstalling ? "customLevelSelect.import.hintInstalling" : "customLevelSelect.import.hint");
    }

    private static string Issues(LevelInstallRun.Row row) => row.errorsName.Count == 0
        ? ""
        : " (" + string.Join(", ", row.errorsName.Select(error =>
            LevelErrorContainer.Default.showableErrors.SelectMany(setting => setting.errors).FirstOrDefault(rule => rule.name == error)
                ?.GetLocalized(error.ToString()) ?? error.ToString())) + ")";

    // Labels come from strangers' file names and servers: shown as text, never as markup.
    private static string Escape(string text) => text.Replace("<", "<\u200B");
}
