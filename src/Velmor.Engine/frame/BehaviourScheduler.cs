using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace VelmorEngine;

/// <summary>Calls the running behaviours, in the order in which they started or were last enabled.</summary>
internal sealed class BehaviourScheduler
{
    private const int LookAhead = 48;

    private static readonly FrameCallback[] Callbacks = Enum.GetValues<FrameCallback>();

    private readonly Dictionary<Type, FrameCallback[]> overridesByType = [];
    private readonly Queue<Behaviour> waitingForStart = [];
    private readonly List<Subscription>[] subscriptions = [.. Callbacks.Select(_ => new List<Subscription>())];

    public void QueueStart(Behaviour behaviour) => waitingForStart.Enqueue(behaviour);

    /// <summary>Calls the behaviour every frame, until it is next disabled.</summary>
    public void Subscribe(Behaviour behaviour)
    {
        foreach (var callback in OverridesOf(behaviour.GetType()))
            subscriptions[(int)callback].Add(new Subscription(behaviour, behaviour.DisableCount));
    }

    public void RunStarts()
    {
        while (waitingForStart.TryDequeue(out var behaviour))
            behaviour.Start();
    }

    /// <summary>Whether any behaviour may still want the callback; lapsed ones count until the next pass.</summary>
    public bool HasAny(FrameCallback callback) => subscriptions[(int)callback].Count > 0;

    public void Run(FrameCallback callback)
    {
        // Lapsed subscriptions are squeezed out on the way. Those made during the pass wait for the next one.
        var list = subscriptions[(int)callback];
        var count = list.Count;
        var kept = 0;
        for (var index = 0; index < count; index++)
        {
            if (index + LookAhead < count)
                Prefetch(list[index + LookAhead].Behaviour);

            var subscription = list[index];
            if (subscription.HasLapsed)
                continue;

            if (kept != index)
                list[kept] = subscription;
            kept++;
            subscription.Behaviour.Run(callback);
        }

        list.RemoveRange(kept, count - kept);
    }

    // A large scene does not fit the processor's cache, and would otherwise wait for memory at every behaviour.
    // The address is only a hint, so it does no harm if the collector moves the object.
    private static unsafe void Prefetch(Behaviour behaviour)
    {
        if (!Sse.IsSupported)
            return;

        var address = (byte*)Unsafe.As<Behaviour, nint>(ref behaviour);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 63);
    }

    // Most behaviours override none of the callbacks, and so cost nothing per frame.
    private FrameCallback[] OverridesOf(Type type)
    {
        if (!overridesByType.TryGetValue(type, out var overrides))
            overridesByType[type] = overrides = FindOverrides(type);
        return overrides;
    }

    private static FrameCallback[] FindOverrides(Type type) => Array.FindAll(Callbacks, callback =>
        type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
        != typeof(Behaviour));

    private readonly record struct Subscription(Behaviour Behaviour, int DisableCount)
    {
        public bool HasLapsed => Behaviour.DisableCount != DisableCount;
    }
}
