using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The fields of one kind of conditional in the single view of the conditionals panel: it shows a conditional's values and
/// makes a new conditional of its kind from what the fields hold. Every change of a field asks the panel to store it.
/// </summary>
public abstract class ConditionalInspector : CVEditorBase
{
    public const float Line = 12;
    private const float Gap = 2;
    private const float LabelWidth = 60;

    public ConditionalType typeName;
    public RectNode container = null!;
    public RectNode rectTransform = null!;

    /// <summary>The panel that stores what the fields make.</summary>
    public Conditionals panel = null!;

    private float nextY;

    /// <summary>Builds the inspector of a kind in its panel's single view.</summary>
    public static T Create<T>(Conditionals panel, RectNode parent, ConditionalType kind)
        where T : ConditionalInspector, new()
    {
        var box = new RectNode("Inspector " + kind, parent).Place(Anchor.UpperLeft, 0, 0, parent.Width, 0);
        box.AnchorMax = new Vector2(1, 1);
        box.OffsetMax = box.OffsetMax with { X = 0 };
        T inspector = box.Add<T>();
        inspector.typeName = kind;
        inspector.panel = panel;
        inspector.container = box;
        inspector.rectTransform = box;
        inspector.Build();
        box.Height = inspector.nextY;
        box.Active = false;
        return inspector;
    }

    /// <summary>Shows a conditional of the inspector's kind in the fields.</summary>
    public abstract void UpdateData(Conditional rawConditional);

    /// <summary>A new conditional of the kind with the fields' values; none when a field does not read as its value.</summary>
    public abstract Conditional? Save(int id);

    public void Toggle(bool show)
    {
        container.Active = show;
        if (show)
        {
            Shown();
        }
    }

    /// <summary>Lays out the fields, once.</summary>
    protected abstract void Build();

    /// <summary>What the fields are given each time the inspector is shown.</summary>
    protected virtual void Shown()
    {
    }

    protected void Changed() => panel.UpdateConditional();

    protected void ChangedFromList()
    {
        LevelEditorPlaySound("sndListClick", MixerPath.LevelEditorInspectorPanel);
        panel.UpdateConditional();
    }

    /// <summary>A labelled line, whose right part is returned for its control.</summary>
    protected RectNode AddLine(string key)
    {
        Label label = container.AddLabel(CVString.Get("editor.Conditionals." + key), Anchor.MiddleLeft, Color.White);
        label.Wrap = false;
        label.RichText = false;
        label.Node.Add<UITextUpdater>();
        RectNode line = label.Box.Place(Anchor.UpperLeft, 0, -nextY, container.Width, Line);
        line.AnchorMax = line.AnchorMax with { X = 1 };
        line.OffsetMax = line.OffsetMax with { X = 0 };
        line.Name = key;
        nextY += Line + Gap;
        RectNode right = new RectNode("controls", line).Fill(new Insets(LabelWidth, 0, 0, 0));
        return right;
    }

    protected Dropdown AddDropdown(string key)
    {
        Dropdown dropdown = AddLine(key).AddDropdown([]);
        dropdown.Node.Name = key + "Dropdown";
        dropdown.Node.Add<EditorDropdown>();
        dropdown.Node.Add<DropdownAutoScroll>().dropdown = dropdown;
        dropdown.Box.Fill();
        return dropdown;
    }

    protected CVInputField AddField(string key, FieldContent content)
    {
        CVInputField field = AddLine(key).AddTextField<CVInputField>(new CVInputField());
        field.Node.Name = key + "Field";
        field.Content = content;
        field.Box.Fill();
        return field;
    }

    /// <summary>Sets a list's options and selection with no handler attached, then attaches the one given.</summary>
    protected static void Refill(Dropdown dropdown, IEnumerable<string> options, Action<int> handler, ref Action<int>? attached)
    {
        if (attached is not null)
        {
            dropdown.Changed -= attached;
        }

        dropdown.Options = [.. options];
        dropdown.Value = 0;
        dropdown.Changed += handler;
        attached = handler;
    }
}

/// <summary>The latest hit of a row, or of any row, and its timing.</summary>
public sealed class ConditionalInspector_LastHit : ConditionalInspector
{
    public OffsetType[] LastHitTypes =
    [
        OffsetType.Perfect, OffsetType.SlightlyEarly, OffsetType.SlightlyLate, OffsetType.VeryEarly, OffsetType.VeryLate,
        OffsetType.AnyEarlyOrLate, OffsetType.Missed,
    ];

    public Dropdown lastHitRow = null!;
    public Dropdown lastHitType = null!;

    /// <summary>A stored result that the list lacks, kept until the user picks one.</summary>
    public OffsetType? unlistedResult;

    private Action<int>? rowHandler;

    protected override void Build()
    {
        lastHitRow = AddDropdown("row");
        lastHitType = AddDropdown("result");
        lastHitType.AddOptionsWithEnumArray(LastHitTypes, localize: true);
        lastHitType.Changed += _ =>
        {
            unlistedResult = null;
            ChangedFromList();
        };
    }

    protected override void Shown()
    {
        // A result kept for the conditional shown before belongs to that one alone: the list shows one of its own again.
        if (unlistedResult is not null)
        {
            unlistedResult = null;
            lastHitType.SetSilently(0);
        }

        Refill(lastHitRow, [CVString.Get("editor.Conditionals.anyRow"), .. (editor?.rowsData ?? []).Select(CVEditorUtils.RowOption)],
            _ => ChangedFromList(), ref rowHandler);
    }

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is not Conditional_LastHit lastHit)
            return;

        lastHitRow.SetSilently(lastHit.row + 1);
        int index = Array.IndexOf(LastHitTypes, lastHit.resultType);
        lastHitType.SetSilently(index < 0 ? LastHitTypes.Length : index);
        unlistedResult = index < 0 ? lastHit.resultType : null;
        if (unlistedResult is { } shown && lastHitType.Caption is { } caption)
        {
            caption.Text = CVString.GetEnumValue(shown);
        }
    }

    public override Conditional? Save(int id) => new Conditional_LastHit(id)
    {
        row = lastHitRow.Value - 1,
        resultType = unlistedResult ?? LastHitTypes[Math.Clamp(lastHitType.Value, 0, LastHitTypes.Length - 1)],
    };
}

/// <summary>Whether flashing is allowed, or narration is on.</summary>
public sealed class ConditionalInspector_Accessibility : ConditionalInspector
{
    public static readonly ConditionalEffectType[] AvailableEffectTypes = [ConditionalEffectType.Flashy, ConditionalEffectType.Narration];

    public Dropdown effectList = null!;
    private Action<int>? handler;

    protected override void Build() => effectList = AddDropdown("effect");

    protected override void Shown() =>
        Refill(effectList, AvailableEffectTypes.Select(effect => CVString.GetEnumValue(effect)), _ => ChangedFromList(), ref handler);

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is Conditional_Accessibility accessibility)
            effectList.SetSilently(Array.IndexOf(AvailableEffectTypes, accessibility.effectType));
    }

    public override Conditional? Save(int id) =>
        new Conditional_Accessibility(id) { effectType = AvailableEffectTypes[Math.Clamp(effectList.Value, 0, AvailableEffectTypes.Length - 1)] };
}

/// <summary>The language the game speaks.</summary>
public sealed class ConditionalInspector_Language : ConditionalInspector
{
    public Dropdown language = null!;

    /// <summary>A stored language that the list lacks, kept until the user picks one.</summary>
    public Language? unlistedLanguage;

    private Action<int>? handler;

    private static Language[] languages => CVString.AvailableLanguages;

    protected override void Build() => language = AddDropdown("language");

    protected override void Shown()
    {
        unlistedLanguage = null;
        Refill(language, languages.Select(NameOf), _ =>
        {
            unlistedLanguage = null;
            ChangedFromList();
        }, ref handler);
    }

    // A language outside the game's list may have no name of its own in the tables.
    private static string NameOf(Language shown) =>
        CVString.GetWithCheck("enum.SystemLanguage." + shown, out bool named) is var name && named ? name : shown.ToString();

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is not Conditional_Language conditional)
            return;

        int index = Array.IndexOf(languages, conditional.languageName);
        language.SetSilently(index);
        unlistedLanguage = index < 0 ? conditional.languageName : null;
        if (unlistedLanguage is { } shown && language.Caption is { } caption)
        {
            caption.Text = NameOf(shown);
        }
    }

    public override Conditional? Save(int id) =>
        new Conditional_Language(id) { languageName = unlistedLanguage ?? languages[Math.Clamp(language.Value, 0, languages.Length - 1)] };
}

/// <summary>One player or two.</summary>
public sealed class ConditionalInspector_PlayerMode : ConditionalInspector
{
    public Dropdown playerMode = null!;

    protected override void Build()
    {
        playerMode = AddDropdown("playerMode");
        playerMode.Options = [CVString.Get("editor.Conditionals.playerModeOne"), CVString.Get("editor.Conditionals.playerModeTwo")];
        playerMode.Changed += _ => ChangedFromList();
    }

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is Conditional_PlayerMode mode)
            playerMode.SetSilently(mode.playerModeIsTwoPlayer ? 1 : 0);
    }

    public override Conditional? Save(int id) => new Conditional_PlayerMode(id) { playerModeIsTwoPlayer = playerMode.Value == 1 };
}

/// <summary>Whether narration is on; a kind that only files hold, as the panel offers it no more.</summary>
public sealed class ConditionalInspector_Narration : ConditionalInspector
{
    public Toggle onToggle = null!;
    public Toggle offToggle = null!;

    protected override void Build()
    {
        RectNode line = AddLine("narration");
        var group = line.Add(new ToggleGroup());
        onToggle = AddOption(group, "on", "editor.enabled", Anchor.UpperLeft);
        offToggle = AddOption(group, "off", "editor.off", Anchor.UpperRight);
        onToggle.Changed += _ => Changed();
    }

    private static Toggle AddOption(ToggleGroup group, string name, string key, Anchor side)
    {
        PropertyControl_Toggle option = PropertyControl_Toggle.Create(group, name, CVString.Get(key));
        option.rect.AnchorMin = option.rect.AnchorMax = new Vector2(side == Anchor.UpperLeft ? 0 : 1, 1);
        option.rect.Pivot = new Vector2(side == Anchor.UpperLeft ? 0 : 1, 1);
        option.rect.AnchoredPosition = Vector2.Zero;
        option.rect.Height = Line;
        return option.toggle;
    }

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is not Conditional_Narration narration)
            return;

        (narration.narrationEnabled ? onToggle : offToggle).SetSilently(true);
        (narration.narrationEnabled ? offToggle : onToggle).SetSilently(false);
    }

    public override Conditional? Save(int id) => new Conditional_Narration(id) { narrationEnabled = onToggle.IsOn };
}

/// <summary>How many times the event may run.</summary>
public sealed class ConditionalInspector_TimesExecuted : ConditionalInspector
{
    public CVInputField timesExecutedMaxTimes = null!;

    protected override void Build()
    {
        timesExecutedMaxTimes = AddField("maxTimes", FieldContent.Integer);
        timesExecutedMaxTimes.Changed += _ => Changed();
    }

    protected override void Shown() => timesExecutedMaxTimes.SetValue("0");

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is Conditional_TimesExecuted times)
            timesExecutedMaxTimes.SetValue(times.maxTimes.ToString(CultureInfo.InvariantCulture));
    }

    public override Conditional? Save(int id) =>
        int.TryParse(timesExecutedMaxTimes.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int times)
            ? new Conditional_TimesExecuted(id) { maxTimes = times }
            : null;
}

/// <summary>An expression of the level's script.</summary>
public sealed class ConditionalInspector_Custom : ConditionalInspector
{
    public CVInputField customExpression = null!;

    protected override void Build()
    {
        customExpression = AddField("expression", FieldContent.Text);
        customExpression.Changed += _ => Changed();
    }

    protected override void Shown() => customExpression.SetValue("");

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is Conditional_Custom custom)
            customExpression.SetValue(custom.customExpression ?? "");
    }

    public override Conditional? Save(int id) => new Conditional_Custom(id) { customExpression = customExpression.Text };
}

/// <summary>An expression over the tags of the level's other conditionals; only files hold this kind.</summary>
public sealed class ConditionalInspector_Composite : ConditionalInspector
{
    public Dropdown conditionalsDropdown = null!;
    public CVInputField expression = null!;

    private Action<int>? chooseHandler;

    /// <summary>The conditionals that the list offers after its first entry, in its order.</summary>
    private List<Conditional> offered = [];

    protected override void Build()
    {
        conditionalsDropdown = AddDropdown("addTag");
        expression = AddField("compositeExpression", FieldContent.Text);
        expression.Changed += _ => Changed();
    }

    protected override void Shown()
    {
        offered = [.. (editor?.conditionals ?? []).Where(conditional => conditional.id != panel.editingId)];
        Refill(conditionalsDropdown,
            [CVString.Get("editor.Conditionals.addTag"), .. offered.Select(conditional => $"{conditional.description} ({conditional.tag})")],
            Choose, ref chooseHandler);
        expression.SetValue("");
    }

    private void Choose(int index)
    {
        if (index <= 0 || index > offered.Count)
            return;

        conditionalsDropdown.Changed -= Choose;
        expression.Text += offered[index - 1].tag;
        conditionalsDropdown.Value = 0;
        conditionalsDropdown.Changed += Choose;
    }

    public override void UpdateData(Conditional rawConditional)
    {
        if (rawConditional is Conditional_Composite composite)
            expression.SetValue(composite.compositeExpression ?? "");
    }

    public override Conditional? Save(int id) => new Conditional_Composite(id) { compositeExpression = expression.Text };
}
