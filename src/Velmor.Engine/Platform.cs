using System.Reflection;
using VelmorEngine.Video;

namespace VelmorEngine;

/// <summary>How the engine reaches the outside. The desktop and the tests each supply one.</summary>
public sealed record Platform
{
    public required IWindow Window { get; init; }

    public required IGraphics Graphics { get; init; }

    public required ISoundOutput Sound { get; init; }

    public required IClock Clock { get; init; }

    public required IDevice Device { get; init; }

    public required IActivity Activity { get; init; }

    /// <summary>Null on a machine that decodes no video.</summary>
    public IVideoDecoder? Video { get; init; }

    /// <summary>Null on a machine that has none.</summary>
    public IKeyStore? KeyStore { get; init; }

    /// <summary>The installed application: a read-only folder with "manifest.json" and "assets".</summary>
    public required string PackageFolder { get; init; }

    /// <summary>The folder whose files outlive the process.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the components that content names are looked for, besides in the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>What the game believes it runs on. The desktop stands in for an Android phone.</summary>
    public PlatformKind Kind { get; init; } = PlatformKind.Android;
}
