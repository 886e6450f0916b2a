using System.Collections;
using System.Reflection;
using com.velmor.attribution;
using Velmor.Http;
using Velmor.Http.WebSockets;
using Velmor.MessagePack;
using Velmor.Skeletons;
using Velmor.Skeletons.Components;
using Velmor.Tweening;
using VelmorEngine.Events;
using VelmorEngine.SceneManagement;
using VelmorEngine.Video;

namespace Moravell.Tests;

/// <summary>
/// An object of a bound class to call its members on, made as a script would come by one: the component that the
/// scene already has, a component added to a fresh object, the class's own instance, its constructor, or the call
/// that hands one out.
/// </summary>
internal static class Specimens
{
    private static readonly string[] Layers = ["Velmor.Engine", "Velmor.Services", "Velmor.Lua", "Moravell.Host"];

    private static readonly Dictionary<string, Type> TypesByPath = AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => Layers.Contains(assembly.GetName().Name))
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsPublic || type.IsNestedPublic)
        .Where(type => !type.ContainsGenericParameters && !type.Name.Contains('`'))
        .GroupBy(type => type.FullName!.Replace('+', '.'))
        .ToDictionary(types => types.Key, types => types.First());

    // Classes that scripts know by another path than their own, or that lie outside the layers.
    private static readonly Dictionary<string, Type> Renamed = new()
    {
        ["MessagePack.Value"] = typeof(Value),
        ["MessagePack.Array"] = typeof(ArrayValue),
        ["MessagePack.Map"] = typeof(MapValue),
        ["System.DateTime"] = typeof(DateTime),
        ["System.TimeSpan"] = typeof(TimeSpan),
        ["VelmorEngine.Events.VelmorEvent_float"] = typeof(VelmorEvent<float>),
        ["VelmorEngine.Events.VelmorEvent_string"] = typeof(VelmorEvent<string>),
        ["VelmorEngine.Events.VelmorEvent_System_Numerics_Vector2"] = typeof(VelmorEvent<Vector2>),
    };

    // Nothing listens there, so a request fails at once.
    private const string Nowhere = "127.0.0.1:9/";

    // Classes whose constructors take arguments or are not public, made as a script comes by them.
    private static readonly Dictionary<Type, Func<object>> Made = new()
    {
        [typeof(Texture2D)] = () => new Texture2D(2, 2),
        [typeof(RenderTexture)] = () => new RenderTexture(2, 2),
        [typeof(Sprite)] = () => new Sprite(new Texture2D(2, 2)),
        [typeof(TextAsset)] = () => new TextAsset([1, 2, 3]),
        [typeof(VideoClip)] = () => new VideoClip([1, 2, 3]),
        [typeof(Shader)] = () => Shader.Default,
        [typeof(Material)] = () => new Material(Shader.Default),
        [typeof(Tween)] = () => new SceneObject("Specimen").Transform.TweenLocalPosition(Vector3.One, 1),
        [typeof(Sequence)] = TweenManager.NewSequence,
        [typeof(HttpRequest)] = () => new HttpRequest("http://" + Nowhere),
        [typeof(WebRequest)] = () => new WebRequest("http://" + Nowhere),
        [typeof(WebSocketClient)] = () => new WebSocketClient("ws://" + Nowhere),
        [typeof(Fragment)] = () => new Fragment(true, [1]),
        [typeof(AttributionConfig)] = () => new AttributionConfig("token", default),
        [typeof(AttributionEvent)] = () => new AttributionEvent("event"),
        [typeof(Value)] = () => Value.OfText("a"),
        [typeof(DateTime)] = () => DateTime.UnixEpoch,
        [typeof(TimeSpan)] = () => TimeSpan.FromSeconds(1),
        [typeof(Scene)] = () => SceneManager.ActiveScene,
        [typeof(RaycastHit)] = () =>
            new RaycastHit(Vector3.One, 1, new SceneObject("Specimen").AddComponent<BoxCollider>()),
        [typeof(SoundClip)] = () => SoundClip.FromReader("silence", 8000, 1, 8000, samples => samples.AsSpan().Clear()),
        [typeof(Routine)] = () => new SceneObject("Specimen").AddComponent<Holder>().StartRoutine(Holder.Waiting()),
        [typeof(AssetBundle)] = Bundle,
        [typeof(AssetRequest)] = () => Bundle().LoadAssetAsync("note"),
        [typeof(SkeletonDataAsset)] = Hero,
        [typeof(SkeletonAnimation)] = () => Posed<SkeletonAnimation>((made, data) => made.SkeletonDataAsset = data),
        [typeof(SkeletonGraphic)] = () => Posed<SkeletonGraphic>((made, data) => made.SkeletonDataAsset = data),
        [typeof(Skeleton)] = () => Hero().NewSkeleton(null),
        [typeof(AnimationStateData)] = () => Hero().GetAnimationStateData(),
        [typeof(AnimationState)] = () => new AnimationState(Hero().GetAnimationStateData()),
        [typeof(TrackEntry)] = () => new AnimationState(Hero().GetAnimationStateData()).SetAnimation(0, "walk", true),
        [typeof(Animation)] = () => Hero().GetSkeletonData().FindAnimation("walk")!,
    };

    // The boot manager starts the update when it is made, and closes the Lua state when it is destroyed.
    private static readonly Type[] Unmade = [typeof(GameManager)];

    // A bundle of one text, under a name of its own so that it can be loaded once again for each member.
    private static AssetBundle Bundle() =>
        AssetBundle.LoadFromBytes(InlineContent.Bundle($"specimen{++bundles}", ("note.txt", "a")))
        ?? throw new InvalidOperationException("The bundle did not load.");

    // Only in an engine whose resources have it; elsewhere its specimens are not made.
    private static SkeletonDataAsset Hero() =>
        Resources.Load<SkeletonDataAsset>(HeroSkeleton.Name) ?? throw new InvalidOperationException("No skeleton.");

    // Given its skeleton before it wakes, as a scene gives it.
    private static T Posed<T>(Action<T, SkeletonDataAsset> give)
        where T : Component, new()
    {
        var posed = new SceneObject("Specimen");
        posed.SetActive(false);
        var component = posed.AddComponent<T>();
        give(component, Hero());
        posed.SetActive(true);
        return component;
    }

    public static Type? TypeAt(string path) => TypesByPath.GetValueOrDefault(path) ?? Renamed.GetValueOrDefault(path);

    public static IEnumerable<Type> BoundTypes(string reference) => BoundMember.All(reference)
        .Select(member => TypeAt(member.Class)).OfType<Type>().Distinct();

    /// <summary>An object of the class, or of a class derived from it when it is abstract; or none.</summary>
    public static object? Live(Type type) => Made.ContainsKey(type) ? Fresh(type) : Existing(type) ?? Fresh(type);

    /// <summary>An engine object of the class that was destroyed at once; or none.</summary>
    public static object? Destroyed(Type type)
    {
        switch (Fresh(type))
        {
            case Component component:
                component.SceneObject.DestroyNow();
                return component;
            case EngineObject engineObject:
                engineObject.DestroyNow();
                return engineObject;
            default:
                return null;
        }
    }

    private static object? Existing(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
            return SceneObject.FindAll().Select(found => found.GetComponent(type))
                .FirstOrDefault(found => found is not null);

        const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static;
        var instance = type.GetProperty("Instance", Statics)
            ?? type.GetProperty("Insatnce", Statics);
        return instance?.PropertyType == type ? Quietly(() => instance.GetValue(null)) : null;
    }

    private static object? Fresh(Type type)
    {
        if (Unmade.Contains(type))
            return null;
        if (Made.TryGetValue(type, out var make))
            return Quietly(make);
        if (type.IsAbstract || type.IsInterface)
            return TypesByPath.Values.Where(type.IsAssignableFrom).Where(derived => !derived.IsAbstract)
                .OrderBy(derived => derived.FullName, StringComparer.Ordinal).Select(Fresh)
                .FirstOrDefault(made => made is not null);
        if (type == typeof(SceneObject))
            return new SceneObject("Specimen");
        if (type == typeof(Transform))
            return new SceneObject("Specimen").Transform;
        if (typeof(Component).IsAssignableFrom(type))
            return Quietly(() => new SceneObject("Specimen").AddComponent(type));
        return type.GetConstructor(Type.EmptyTypes) is { } constructor ? Quietly(() => constructor.Invoke(null)) : null;
    }

    private static int bundles;

    private static object? Quietly(Func<object?> make)
    {
        try
        {
            return make();
        }
        catch (Exception)
        {
            return null;
        }
    }

    // A behaviour of no kind of its own, to run a routine on.
    private sealed class Holder : ScriptComponent
    {
        public static IEnumerator Waiting()
        {
            while (true)
                yield return null;
        }
    }
}
