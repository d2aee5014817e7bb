using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Stages;

/// <summary>
/// An animated stage sprite that takes sprite-shader values. It draws with the renderer that its node has when it is set up, or
/// else with a new <see cref="QuillSprite"/>.
/// </summary>
/// <remarks>An override of <see cref="OnLateUpdate"/> must call the base.</remarks>
public partial class Entity : InvisibleEntity
{
    public bool hasSetup;
    public bool updateChildRenderers;
    public Renderer[] childRenderersToIgnore = [];
    public Renderer[] nonChildRenderersToUpdate = [];
    public string animPrefixName = "";
    public bool isTintable;

    private bool isPooled;
    private Dictionary<string, string>? animPaths;
    private string animPathsPrefix = "";
    private bool isVisible;

    // For a part made without an animator: where the one made on first use finds its clips, and what readies it.
    private SpriteCollection? laterLibrary;
    private Action<QuillAnimator>? prepareLaterAnimator;
    private QuillAnimator? madeAnimator;

    public QuillSprite sprite => field ??= SetUpNode.GetOrAdd<QuillSprite>();

    public QuillAnimator animator => madeAnimator ??= AddAnimator(SetUpNode);

    /// <summary>Whether it is made without an animator, until a clip is asked for.</summary>
    private bool isStill => laterLibrary is not null && madeAnimator is null;

    public bool visible
    {
        get => isVisible;
        set
        {
            EnsureSetup();
            isVisible = value;
            shaderRenderer?.Enabled = value;
        }
    }

    private Node SetUpNode
    {
        get
        {
            EnsureSetup();
            return Node;
        }
    }

    /// <summary>A new node with an entity whose clips are those of a collection that begin with the prefix.</summary>
    /// <param name="stillUntilPlayed">
    /// Whether its animator is made only when a clip is first asked for, so that a part that never moves takes no turn in
    /// the frame for one.
    /// </param>
    public static T Create<T>(
        string name, Node? parent, SpriteCollection library, string prefix, int sortingOrder = 0, bool stillUntilPlayed = false)
        where T : Entity, new() => Node.Build(name, parent, node =>
        {
            node.Add(new QuillSprite { SortingOrder = sortingOrder });
            if (!stillUntilPlayed)
                node.Add(new QuillAnimator { library = library });
            return node.Add(new T { animPrefixName = prefix, laterLibrary = stillUntilPlayed ? library : null });
        });

    public void Setup()
    {
        isTintable = hasSetup = true;
        shaderRenderer = Node.Get<MeshRenderer>() ?? (Renderer)Node.GetOrAdd<QuillSprite>();
        isVisible = shaderRenderer.Enabled;
        if (!isPooled && scrGameManager.instance is { } manager)
        {
            isPooled = true;
            manager.entityPool.Add(this);
        }
    }

    public string GetAnimPath(string animationName)
    {
        if (animPrefixName.Length > 0)
            return CachedAnimPath(animationName);

        Log.Warning(Node.Name + ": No animPrefixName defined on entity");
        return animationName;
    }

    // Clips are played by their full names many times a second; each is joined once for the prefix in use.
    private string CachedAnimPath(string animationName)
    {
        if (animPaths is null || !string.Equals(animPathsPrefix, animPrefixName, StringComparison.Ordinal))
        {
            (animPaths ??= new(StringComparer.Ordinal)).Clear();
            animPathsPrefix = animPrefixName;
        }

        if (!animPaths.TryGetValue(animationName, out string? path))
            animPaths[animationName] = path = animPrefixName + "_" + animationName;
        return path;
    }

    public bool AnimExists(string animationName) => animator.Has(GetAnimPath(animationName));

    public void PlayAnim(string animationName, bool shouldReset = false) =>
        animator.Play(GetAnimPath(animationName), restart: shouldReset);

    public bool IsCurrentEntityClip(string animstr)
    {
        // A part that has played nothing has no clip, and asking must not make it an animator.
        if (isStill)
            return false;

        // Compared piece by piece, since rows ask every frame.
        ReadOnlySpan<char> clip = animator.Clip?.Name;
        return clip.StartsWith(animPrefixName) && clip[animPrefixName.Length..] is ['_', .. var name]
            && name.SequenceEqual(animstr);
    }

    public void Shake(int jitterCount, int jitterAmount) =>
        Node.GetOrAdd<scrThingShake>().activateThingJitter(jitterCount, jitterAmount);

    public void Shake(float duration, int amountX, int amountY) =>
        Node.GetOrAdd<scrThingShake>().activateThingJitter(duration, amountX, amountY);

    public void StopShake() => Node.Get<scrThingShake>()?.StopShake();

    public void DisableOutlines()
    {
        SetBorderType(outline: true);
        shaderData.borderColor = shaderData.borderColor.WithAlpha(0);
    }

    /// <summary>Copies the shader values in force into the renderers if they have changed. Runs every frame.</summary>
    public void UpdateGraphics()
    {
        UpdateShaderDataSource();
        if (!isTintable || !visible || TakeChangedShaderData() is not { } block)
            return;

        if (updateChildRenderers)
            CopyIntoSubtree(block, Node);
        else if (shaderRenderer is not null)
            block.SetPropertiesInRenderer(shaderRenderer);

        foreach (Renderer renderer in nonChildRenderersToUpdate)
            block.SetPropertiesInRenderer(renderer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EnsureSetup();
    }

    protected override void OnLateUpdate() => UpdateGraphics();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        scrGameManager.instance?.entityPool.Remove(this);
    }

    /// <summary>Readies its animator now, or for a part made without one, once it is made.</summary>
    public void PrepareAnimator(Action<QuillAnimator> prepare)
    {
        if (isStill)
            prepareLaterAnimator += prepare;
        else
            prepare(animator);
    }

    private QuillAnimator AddAnimator(Node node)
    {
        if (node.Get<QuillAnimator>() is { } animator)
            return animator;

        animator = node.Add(new QuillAnimator { library = laterLibrary });
        prepareLaterAnimator?.Invoke(animator);
        prepareLaterAnimator = null;
        return animator;
    }

    private void EnsureSetup()
    {
        if (!hasSetup)
            Setup();
    }

    private void CopyIntoSubtree(CVShaderProperties block, Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer renderer && Array.IndexOf(childRenderersToIgnore, renderer) < 0)
                block.SetPropertiesInRenderer(renderer);
        }

        for (int i = 0; i < node.Children.Count; i++)
            CopyIntoSubtree(block, node.Children[i]);
    }
}
