using System.Reflection;

namespace Moravell.Dev;

/// <summary>An engine that never runs a frame. Components need one to exist, even just to be checked.</summary>
internal static class IdleEngine
{
    public static Engine Start()
    {
        // Nothing is read from or written to either folder.
        var nowhere = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());
        return new Engine(new Platform
        {
            Window = Inert.Of<IWindow>(),
            Graphics = Inert.Of<IGraphics>(),
            Sound = Inert.Of<ISoundOutput>(),
            Clock = Inert.Of<IClock>(),
            Device = Inert.Of<IDevice>(),
            Activity = Inert.Of<IActivity>(),
            KeyStore = Inert.Of<IKeyStore>(),
            Video = Inert.Of<VelmorEngine.Video.IVideoDecoder>(),
            PackageFolder = nowhere,
            DataFolder = nowhere,
            Assemblies = GameAssemblies.All,
        });
    }

    /// <summary>A part of the platform that does nothing, and answers every question with zero or null.</summary>
    internal class Inert : DispatchProxy
    {
        public static T Of<T>() => Create<T, Inert>();

        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
                : null;
    }
}
