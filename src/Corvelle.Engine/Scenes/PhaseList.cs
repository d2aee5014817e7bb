namespace Corvelle.Engine.Scenes;

/// <summary>The components of one step of the frame, in update order. They may come and go while it runs.</summary>
internal sealed class PhaseList(Phases phase)
{
    private readonly List<Component> members = [];
    private readonly List<Component> newcomers = [];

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
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component component = members[i];
            bool resting = phase != Phases.Start && component.IsResting;
            if (component.IsRunning && !resting)
                Call(component);

            // A resting component keeps its place, where the walk passes it cheaply and a wake finds it, until the list closes
            // up behind one that has left: then it leaves too, which costs nothing more, and it is listed again when woken.
            if (component.IsRunning && phase != Phases.Start && !(resting && kept != i))
            {
                // Thousands of components run every frame and few leave: most stay where they are.
                if (kept != i)
                    members[kept] = component;
                kept++;
            }
            else
            {
                component.Listed &= ~phase;
            }
        }

        if (kept < members.Count)
            members.RemoveRange(kept, members.Count - kept);
    }

    // Called directly rather than through a delegate: this runs for every listed component every frame.
    private void Call(Component component)
    {
        try
        {
            switch (phase)
            {
                case Phases.Start:
                    component.HasStarted = true;
                    component.OnStart();
                    break;
                case Phases.Update:
                    component.OnUpdate();
                    break;
                case Phases.LateUpdate:
                    component.OnLateUpdate();
                    break;
                case Phases.AfterRender:
                    component.OnAfterRender();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Takes the destroyed components off the list now, rather than on its next run.</summary>
    public void ForgetDestroyed()
    {
        Forget(members);
        Forget(newcomers);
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
}
