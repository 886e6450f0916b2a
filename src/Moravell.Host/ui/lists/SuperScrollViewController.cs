using Velmor.Lua;

/// <summary>The scripts' handle on the recycling list of its object. One Lua function fills the items.</summary>
public sealed class SuperScrollViewController : ScriptComponent
{
    private UIVertical? mList;
    private UIHorizontal? mList2;
    private LuaFunction? _refesh;

    /// <summary>Shows a list from its beginning. <paramref name="f"/> is called with an item and its index.</summary>
    public void NewScroll(SceneObject template, int count, LuaFunction f)
    {
        ArgumentNullException.ThrowIfNull(f);
        SetRefeshDelegate(f);
        foreach (var list in FindLists())
        {
            list.InitData(template);
            list.InitList(count, Forward);
        }
    }

    /// <summary>Shows the list with a new length or new contents, where it is scrolled to.</summary>
    public void ContinueScroll(int count)
    {
        foreach (var list in FindLists())
            list.Refresh(count, Forward);
    }

    /// <summary>Takes over the caller's hold on <paramref name="f"/>, and lets the former function go.</summary>
    public void SetRefeshDelegate(LuaFunction? f)
    {
        _refesh?.Dispose();
        _refesh = f;
    }

    protected override void OnDestroy() => SetRefeshDelegate(null);

    private IEnumerable<RecyclingList> FindLists()
    {
        if ((mList = GetComponent<UIVertical>()) != null)
            yield return mList;
        if ((mList2 = GetComponent<UIHorizontal>()) != null)
            yield return mList2;
    }

    private void Forward(Transform item, int index)
    {
        if (_refesh.IsSet())
            _refesh.Call(item, index);
    }
}
