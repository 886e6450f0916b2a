namespace VelmorEngine.EventSystem;

/// <summary>The one object that the keyboard belongs to. A press gives it to what was pressed, or to nothing.</summary>
public static class Focus
{
    private static SceneObject? holder;

    public static SceneObject? Holder => holder != null && holder.IsActiveInHierarchy ? holder : null;

    public static void MoveTo(SceneObject? next)
    {
        if (ReferenceEquals(next, holder))
            return;

        var former = holder;
        holder = next;
        Handlers.Send<IFocusHandler>(former, static handler => handler.OnFocusLost());

        // Losing the focus may already have sent it somewhere else.
        if (ReferenceEquals(next, holder))
            Handlers.Send<IFocusHandler>(next, static handler => handler.OnFocusGained());
    }

    /// <summary>Takes the focus from an object that is going away. False if it did not have it.</summary>
    internal static bool Withdraw(SceneObject from)
    {
        if (!ReferenceEquals(from, holder))
            return false;

        MoveTo(null);
        return true;
    }
}
