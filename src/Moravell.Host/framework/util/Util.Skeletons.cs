using Velmor.Lua;
using Velmor.Skeletons;

namespace Moravell;

public partial class Util
{
    /// <summary>A track entry callback that calls the function with the entry, and holds the function.</summary>
    public static AnimationState.TrackEntryDelegate ToSkeletonEntryDelegate(LuaFunction? f) =>
        entry => f.CallIfSet(entry);
}
