public abstract partial class RecyclingList
{
    private int lastStartIndex;
    private int m_startIndex;
    private int m_endIndex;
    private readonly Dictionary<int, Transform> dic_itemIndex = [];
    private readonly List<int> newIndexList = [];
    private readonly List<int> changeIndexList = [];
    private bool wasPoolRebound;

    // A callback may build or refresh its own list. That binds every item, and the pass that it interrupted must end.
    private int latestPass;

    /// <summary>The pool's item in that slot, which is made if the pool has not grown so far yet.</summary>
    public Transform GetItem(int slot)
    {
        var item = slot < itemParent.ChildCount
            ? itemParent.GetChild(slot)
            : Template.Copy(itemObj, itemParent).Transform;
        item.Name = slot.ToString();
        item.LocalScale = Vector3.One;
        return item;
    }

    public void SetItem(Transform item, int index)
    {
        dic_itemIndex[index] = item;
        item.LocalPosition = new Vector3(GetPos(index), 0);
        OnPlaced(item, index);
        m_updateItem?.Invoke(item, index);
    }

    /// <summary>Switches the first children on and the rest off, unless there are too few.</summary>
    public static void ShowListCount(Transform parent, int count)
    {
        if (parent.ChildCount < count)
            return;

        for (var slot = 0; slot < parent.ChildCount; slot++)
            parent.GetChild(slot).SceneObject.SetActive(slot < count);
    }

    /// <summary>Moves the items that have left the view to the entries that have entered it.</summary>
    public void OnValueChange(Vector2 position)
    {
        if (m_createCount == 0 || m_listCount <= m_createCount)
            return;

        var start = FirstIndexInView();
        if (start == lastStartIndex)
            return;

        var pass = BeginPass(start);
        FindChanges();
        var changes = Math.Min(changeIndexList.Count, newIndexList.Count);
        for (var change = 0; pass == latestPass && change < changes; change++)
        {
            dic_itemIndex.Remove(changeIndexList[change], out var m_item);
            SetItem(m_item!, newIndexList[change]);
        }
    }

    // The view reports nothing if it ends a frame where it began, though the pool was bound elsewhere in between.
    protected override void OnLateUpdate()
    {
        if (!wasPoolRebound)
            return;

        wasPoolRebound = false;
        OnValueChange(default);
    }

    private protected virtual void OnPlaced(Transform item, int index)
    {
    }

    private void BindPoolFrom(int start)
    {
        var pass = BeginPass(start);
        wasPoolRebound = true;
        dic_itemIndex.Clear();
        for (var slot = 0; pass == latestPass && slot < m_showCount; slot++)
            SetItem(GetItem(slot), start + slot);
        ShowListCount(itemParent, m_showCount);
    }

    private int BeginPass(int start)
    {
        lastStartIndex = m_startIndex = start;
        m_endIndex = start + m_showCount - 1;
        return ++latestPass;
    }

    private void FindChanges()
    {
        newIndexList.Clear();
        for (var index = m_startIndex; index <= m_endIndex; index++)
        {
            if (!dic_itemIndex.ContainsKey(index))
                newIndexList.Add(index);
        }

        changeIndexList.Clear();
        foreach (var index in dic_itemIndex.Keys)
        {
            if (index < m_startIndex || index > m_endIndex)
                changeIndexList.Add(index);
        }
    }
}
