namespace zindari;

/// <summary>Named actions kept in binding order; binding a name again replaces its action in place.</summary>
internal sealed class OrderedActions
{
    private readonly List<string> order = new();
    private readonly Dictionary<string, Action?> actions = new(StringComparer.Ordinal);

    public int Count => actions.Count;

    public void Set(string name, Action? action)
    {
        if (!actions.ContainsKey(name)) order.Add(name);
        actions[name] = action;
    }

    public void Remove(string name)
    {
        if (actions.Remove(name)) order.Remove(name);
    }

    public void Clear()
    {
        actions.Clear();
        order.Clear();
    }

    /// <summary>Runs every action in order, skipping empty ones; one that throws ends the run.</summary>
    public void RunAll()
    {
        foreach (var name in order.ToArray())
            if (actions.TryGetValue(name, out var action)) action?.Invoke();
    }
}
