using System.Reflection;

namespace Moravell;

public static class GameAssemblies
{
    /// <summary>Those whose components and asset kinds content can use, besides the engine's.</summary>
    public static IReadOnlyList<Assembly> All { get; } =
        [typeof(Velmor.Tweening.Tween).Assembly, typeof(GameAssemblies).Assembly];
}
