using System.Reflection;

namespace Moravell;

public static class GameAssemblies
{
    /// <summary>The assemblies whose components and asset kinds the game's content can use, besides the engine's.</summary>
    public static IReadOnlyList<Assembly> All { get; } =
        [typeof(Velmor.Tweening.Tween).Assembly, typeof(GameAssemblies).Assembly];
}
