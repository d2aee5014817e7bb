namespace Corvelle.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.Node"/>. Override the calls you want to hear.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private List<IDisposable>? owned;
    private bool created;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>False in an object initializer, before <see cref="Scenes.Node.Add{T}(T)"/> has run.</summary>
    public bool IsAttached => node is not null;

    /// <summary>The component's own switch. It runs only while its node is active too.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Whether it sits out the frame's steps (update, late update, after render) until it is woken, having nothing to do in
    /// them meanwhile: see <see cref="Rest"/>.
    /// </summary>
    public bool IsResting { get; private set; }

    /// <summary>Lower numbers start and update first; equal ones in the order they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; set; }

    /// <summary>The lists of <see cref="Lifecycle"/> that hold this component.</summary>
    internal Phases Listed { get; set; }

    /// <summary>Runs the routine's first step now. It ends early if the node is deactivated or the component destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routines.Start(steps, this);

    public void StopRoutines() => Routines.StopAll(this);

    /// <summary>
    /// Takes the component out of the frame's steps from its next turn on, so that one with nothing to do costs the frame
    /// nothing; it still starts as any other. Whatever gives it work again must <see cref="Wake"/> it.
    /// </summary>
    protected void Rest() => IsResting = true;

    /// <summary>
    /// Brings a resting component back into the frame's steps. Where it still has its place in a step, it takes its turn
    /// there as before, in this frame too if the step has not yet reached it; where it has lost it, it is listed again from
    /// the next step on, after the others of its order.
    /// </summary>
    protected void Wake()
    {
        if (!IsResting)
            return;

        IsResting = false;
        if (IsRunning)
            Lifecycle.Add(this);
    }

    /// <summary>Disposes of a resource when this component is destroyed.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        (owned ??= []).Add(resource);
        return resource;
    }

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (created)
            Log.Guard(static component => component.OnDestroy(), this);
        owned?.ForEach(static resource => resource.Dispose());
        node?.Detach(this);
    }

    /// <summary>
    /// Takes the component off its node without destroying it, so that the node can go while the component is kept, to be
    /// added to another node later. It hears that it is disabled; it is not created a second time.
    /// </summary>
    public void TakeOffNode()
    {
        if (node is not { } owner || IsDestroyed)
            return;

        owner.Detach(this);
        node = null;
        Refresh();
    }

    public override string ToString() => $"{GetType().Name} of {node?.Name}";

    internal void Attach(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second node.");
        node = owner;
    }

    /// <summary>Makes the calls that a change of the component's or its node's state is owed.</summary>
    internal void Refresh()
    {
        if (!created && !IsDestroyed && node is { IsActive: true })
        {
            created = true;
            Log.Guard(static component => component.OnCreate(), this);
        }

        bool shouldRun = Enabled && !IsDestroyed && node is { IsActive: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Add(this);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    /// <summary>Once, as soon as the component is on an active node, enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After every update, routine and tween of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnAfterRender() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The system paused the program, or let it go on.</summary>
    protected internal virtual void OnSuspend(bool suspended) { }

    /// <summary>Answer false to keep the program running.</summary>
    protected internal virtual bool MayQuit() => true;

    protected internal virtual void OnQuit() { }
}
