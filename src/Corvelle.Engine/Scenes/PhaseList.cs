namespace Corvelle.Engine.Scenes;

/// <summary>The components of one step of the frame, in update order. They may come and go while it runs.</summary>
internal sealed class PhaseList(Phases phase)
{
    private readonly List<Component> members = [];
    private readonly List<Component> newcomers = [];

    // Where the walk leaves what it reads ahead, so that the reading is not left out.
    private bool lookedAhead;

    public bool HasNewcomers => newcomers.Count > 0;

    public void Add(Component component)
    {
        if ((component.Listed & phase) != 0)
            return;

        component.Listed |= phase;
        newcomers.Add(component);
    }

    public void Run()
    {
        AdmitNewcomers();
        switch (phase)
        {
            case Phases.Start:
                Walk<Starting>();
                break;
            case Phases.Update:
                Walk<Updating>();
                break;
            case Phases.LateUpdate:
                Walk<LateUpdating>();
                break;
            case Phases.AfterRender:
                Walk<AfterRendering>();
                break;
        }
    }

    // One copy of the walk for each step, which calls the component's own method directly: this runs for every listed
    // component every frame. What a call throws is logged and the walk goes on from the next component.
    private void Walk<TStep>()
        where TStep : struct, IStep
    {
        int kept = 0;
        Component? component = null;
        for (int i = 0; i < members.Count; i++)
        {
            try
            {
                for (; i < members.Count; i++)
                {
                    component = members[i];
                    LookAhead(i + 1);
                    bool resting = phase != Phases.Start && component.IsResting;
                    if (component.IsRunning && !resting)
                    {
                        SceneLoader.Running = component.Node.Scene;
                        TStep.Take(component);
                    }
                    kept = Settle(component, i, kept, resting);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // It was not resting, or it would not have been called.
                kept = Settle(component!, i, kept, resting: false);
            }
        }

        SceneLoader.Running = null;
        if (kept < members.Count)
            members.RemoveRange(kept, members.Count - kept);
    }

    // The components lie all over memory, and each is read from afar when its turn comes. Reading the next one's state while
    // this one takes its turn lets the two waits overlap; what is read does not matter, since it is read again in its turn.
    private void LookAhead(int place)
    {
        if (place < members.Count)
            lookedAhead = members[place].IsRunning;
    }

    /// <summary>Keeps a component that has had its turn in its place among those that stay, or lets it go.</summary>
    private int Settle(Component component, int place, int kept, bool resting)
    {
        // A resting component keeps its place, where the walk passes it cheaply and a wake finds it, until the list closes up
        // behind one that has left: then it leaves too, which costs nothing more, and it is listed again when woken.
        if (component.IsRunning && phase != Phases.Start && !(resting && kept != place))
        {
            // Thousands of components run every frame and few leave: most stay where they are.
            if (kept != place)
                members[kept] = component;
            return kept + 1;
        }

        component.Listed &= ~phase;
        return kept;
    }

    /// <summary>Takes the destroyed components off the list now, rather than on its next run.</summary>
    public void ForgetDestroyed()
    {
        Forget(members);
        Forget(newcomers);
        members.GiveBackRoom();
        newcomers.GiveBackRoom();
    }

    private void Forget(List<Component> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed)
                list[i].Listed &= ~phase;
            else
                list[kept++] = list[i];
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private void AdmitNewcomers()
    {
        foreach (Component newcomer in newcomers)
        {
            int place = members.Count;
            while (place > 0 && members[place - 1].UpdateOrder > newcomer.UpdateOrder)
                place--;
            members.Insert(place, newcomer);
        }

        newcomers.Clear();
    }

    private interface IStep
    {
        static abstract void Take(Component component);
    }

    private struct Starting : IStep
    {
        public static void Take(Component component)
        {
            component.HasStarted = true;
            component.OnStart();
        }
    }

    private struct Updating : IStep
    {
        public static void Take(Component component) => component.OnUpdate();
    }

    private struct LateUpdating : IStep
    {
        public static void Take(Component component) => component.OnLateUpdate();
    }

    private struct AfterRendering : IStep
    {
        public static void Take(Component component) => component.OnAfterRender();
    }
}
