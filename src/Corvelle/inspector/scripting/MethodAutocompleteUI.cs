using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The list of method suggestions under the script line of a custom-method event. It follows the text as it is typed,
/// lists the scriptable methods whose scope and name match, and writes a whole call with default arguments for the one
/// chosen by a click or by Return; the arrows move the highlight.
/// </summary>
public sealed partial class MethodAutocompleteUI : CVEditorBase
{
    public const float ResultHeight = 16;
    public const float ListPadding = 4;
    public const float MaxListHeight = 100;

    /// <summary>How far under the top of the field the list begins.</summary>
    public const float BelowField = 17;

    public static readonly Color ClassOnlyColor = new(0, 0, 0.5f, 1);
    public static readonly Color PublicColor = new(0, 0, 0, 1);
    public static readonly Color SelectedColor = new(0.55f, 0.78f, 1f, 1);
    private static readonly Color Unselected = new(0, 0, 0, 0);

    private const float TextInset = 3;

    public RectNode resultsContainer = null!;
    public RectNode resultTemplate = null!;
    public bool isHovering;
    public int resultCount;
    public int selectedResult;
    public Button? selectedButton;

    private RectNode root = null!;
    private readonly List<(Button Button, string Scope, CachedMethodInfo Method)> results = [];
    private TextField? field;
    private bool isTypingArguments;

    public bool shown => Node.Active;

    /// <summary>The suggestions now listed, in order, as their labels read.</summary>
    public IEnumerable<string> shownLabels => results.Select(result => result.Button.Caption?.Text ?? "");

    public static MethodAutocompleteUI Create(RectNode screen, float x, float width)
    {
        RectNode box = new RectNode("Method autocomplete", screen).Place(Anchor.UpperLeft, x, 0, width, MaxListHeight);
        MethodAutocompleteUI list = box.Add<MethodAutocompleteUI>();
        list.Build(box);
        box.Active = false;
        return list;
    }

    private void Build(RectNode box)
    {
        root = box;
        box.AddPanel(Color.White).Box.Fill().Name = "Background";
        Button catcher = box.Add<Button>();
        catcher.Navigable = false;
        // Hover counts for a node and all that holds it, so the list's own hover covers its results too.
        catcher.HoverChanged += entered => isHovering = entered;
        RectNode clip = box.AddClip(new Insets(1, 1, 1, 1));
        resultsContainer = clip.AddColumn(0, new Insets(1, 2, 1, 2));
        resultsContainer.Name = "Results";
        resultsContainer.Place(Anchor.UpperLeft, 0, 0, width: box.Width - 2, height: ListPadding);
        resultsContainer.Get<StackLayout>()!.SizeChildren = false;
        resultTemplate = MakeResultButton(box).Box;
        resultTemplate.Name = "Result template";
        resultTemplate.Active = false;
    }

    private Button MakeResultButton(RectNode parent)
    {
        Button button = parent.AddButton("");
        button.Box.Place(Anchor.UpperLeft, 0, 0, root.Width - 4, ResultHeight);
        button.Box.Prefer(height: ResultHeight);
        if (button.Face is { } face)
            face.Color = Color.White;
        button.Tints = new ControlTints(Unselected, SelectedColor.WithAlpha(0.5f), SelectedColor, Unselected);
        if (button.Caption is { } caption)
        {
            caption.Alignment = Anchor.MiddleLeft;
            caption.Wrap = false;
            caption.RichText = false;
            caption.Box.Fill(new Insets(TextInset, 0, TextInset, 0));
        }

        return button;
    }

    /// <summary>Lists the methods that the typed line may be calling, or hides the list when there are none.</summary>
    public void Search(TextField input, string text)
    {
        field = input;
        if (text.Length == 0 || !input.HasFocus)
        {
            HidePopup();
            return;
        }

        Type levelClass = LevelClassOf(editor?.levelSettings);
        ClearResults();
        if (!ParseLine(text, out string? typedScope, out string typedName, out isTypingArguments))
        {
            HidePopup();
            return;
        }

        resultCount = 0;
        foreach ((string scope, CachedMethodInfo method) in Suggestions(levelClass, typedScope, typedName))
            AddResult(scope, method);

        if (resultCount == 0)
        {
            HidePopup();
            return;
        }

        PlaceUnder(input);
        selectedResult = 0;
        ShowPopup();
        UpdateSelection();
    }

    /// <summary>
    /// Splits a line into its typed scope (null when none is typed) and method name; false when the line is no call.
    /// Arguments are being typed once something stands between the parentheses' places.
    /// </summary>
    public static bool ParseLine(string text, out string? typedScope, out string typedName, out bool typingArguments)
    {
        string[] call = text.Split('(');
        string[] names = call[0].Split('.');
        typedScope = null;
        typedName = "";
        typingArguments = false;
        if (call.Length > 2 || names.Length > 2)
            return false;

        if (names.Length == 2)
            (typedScope, typedName) = (names[0], names[1]);
        else
            typedName = names[0];
        typingArguments = call.Length == 2 && call[1].Length >= 2;
        return true;
    }

    /// <summary>The suggestions for a typed scope and name, scope by scope in the list's order.</summary>
    public static IEnumerable<(string Scope, CachedMethodInfo Method)> Suggestions(Type levelClass, string? typedScope, string typedName)
    {
        foreach ((string scopeKey, Type scopeClass) in scopes)
        {
            bool listAll;
            if (typedScope is null)
            {
                listAll = scopeKey.Contains(typedName, StringComparison.Ordinal);
            }
            else if (typedScope.Length > 0 && !scopeKey.Contains(typedScope, StringComparison.Ordinal))
            {
                continue;
            }
            else
            {
                listAll = false;
            }

            Type[] classes = scopeKey == LevelScope && levelClass != scopeClass ? [levelClass, scopeClass] : [scopeClass];
            foreach (Type type in classes)
            {
                foreach (CachedMethodInfo method in MethodsOf(type, scopeKey))
                {
                    if (listAll || method.name.Contains(typedName, StringComparison.OrdinalIgnoreCase))
                        yield return (scopeKey, method);
                }
            }
        }
    }

    /// <summary>How a suggestion reads in the list: level methods without their scope, unless only the story class has them.</summary>
    public static string LabelOf(string scope, CachedMethodInfo method) =>
        scope == LevelScope && method.visibility == CustomMethodVisibility.Public ? method.stringified : scope + "." + method.stringified;

    /// <summary>The call a suggestion writes; a room's method is written for the first room.</summary>
    public static string CallOf(string scope, CachedMethodInfo method)
    {
        string prefix = scope switch
        {
            LevelScope => method.visibility == CustomMethodVisibility.ClassOnly ? LevelScope + "." : "",
            RoomScope => RoomScope + "1.",
            _ => scope + ".",
        };
        return prefix + method.name + "(" + method.args + ")";
    }

    private void AddResult(string scope, CachedMethodInfo method)
    {
        Button button = MakeResultButton(resultsContainer);
        button.Node.Name = "Result " + resultCount;
        if (button.Caption is { } caption)
        {
            caption.Color = method.visibility == CustomMethodVisibility.ClassOnly ? ClassOnlyColor : PublicColor;
            string label = LabelOf(scope, method);
            caption.Text = label;
            CVEditorUtils.UpdateUIText(caption, label, applyOutlines: false);
        }

        int index = resultCount;
        button.Clicked += () => Insert(index);
        results.Add((button, scope, method));
        resultCount++;
    }

    private void ClearResults()
    {
        foreach ((Button button, _, _) in results)
            button.Node.Destroy();
        results.Clear();
        selectedButton = null;
    }

    private void PlaceUnder(TextField input)
    {
        root.Y = input.Box.Y;
        root.AnchoredY -= BelowField;
        float height = ResultHeight * resultCount + ListPadding;
        resultsContainer.Height = height;
        root.Height = Math.Min(height, MaxListHeight);
        root.SiblingIndex = int.MaxValue;
    }

    /// <summary>Writes the chosen suggestion into the field as a whole call, with the caret before its closing parenthesis.</summary>
    public void Insert(int index)
    {
        if (isTypingArguments || field is null || index < 0 || index >= results.Count)
            return;

        (_, string scope, CachedMethodInfo method) = results[index];
        string call = CallOf(scope, method);
        TextField target = field;
        target.TakeFocus();
        target.Text = call;
        target.Caret = call.Length;
        target.Caret = call.Length - 1;
        InspectorPanel_CallCustomMethod.UpdateMethodDesc(method.name, method.key);
    }

    public void ShowPopup()
    {
        if (!Node.Active)
            Node.Active = true;
    }

    public void HidePopup()
    {
        if (!Node.Active)
            return;
        isHovering = false;
        Node.Active = false;
    }

    /// <summary>Highlights the suggestion at <see cref="selectedResult"/>, kept within the list.</summary>
    public void UpdateSelection()
    {
        if (resultCount <= 0)
            return;
        selectedResult = Math.Clamp(selectedResult, 0, resultCount - 1);
        if (selectedButton is { Node.IsDestroyed: false } previous)
            previous.Tints = previous.Tints with { Normal = Unselected };
        selectedButton = results[selectedResult].Button;
        selectedButton.Tints = selectedButton.Tints with { Normal = SelectedColor };
    }

    protected override void OnUpdate()
    {
        if (!Node.Active)
            return;
        if (Keyboard.Pressed(Key.DownArrow))
            selectedResult++;
        if (Keyboard.Pressed(Key.UpArrow))
            selectedResult--;
        UpdateSelection();
        if (Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.KeypadEnter))
            Insert(selectedResult);
    }
}
