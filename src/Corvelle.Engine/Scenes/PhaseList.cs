namespace Corvelle.Engine.Scenes;

/// <summary>The components of one step of the frame, in update order. They may come and go while it runs.</summary>
internal sealed class PhaseList(Phases phase, Action<Component> call)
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
            if (component.IsRunning)
                Log.Guard(call, component);

            if (component.IsRunning && phase != Phases.Start)
                members[kept++] = component;
            else
                component.Listed &= ~phase;
        }

        members.RemoveRange(kept, members.Count - kept);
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
