/*
 * Compares the callback types that scripts can construct with a fixed list of roles, each a module
 * and a signature, plus a few kept for bound members. The constructors' paths come from the script
 * reference; each is called in a script engine, and the type of the delegate it returns is written
 * out by SignatureOf in the notation of the list. The two lists are then compared in both
 * directions, with repeated entries counted. A callback type that is added, removed or moved to
 * another module therefore needs a matching change in Roles or Kept.
 */
using System.Text.RegularExpressions;

namespace Moravell.Tests;

/// <summary>The callback types that scripts rely on are each there, in the module where they look for it.</summary>
public sealed partial class CallbackRoleTests : IDisposable
{
    // The registry's roles in their order: the module of the constructor, and what its function is called with.
    private static readonly (int Role, string Module, string Signature)[] Roles =
    [
        (1, "System", "() -> none"),
        (2, "VelmorEngine.Events", "() -> none"),
        (3, "System", "(int) -> bool"),
        (4, "System", "(int) -> none"),
        (5, "System", "(int, int) -> int"),
        (6, "System", "(int) -> int"),
        .. Tweened(7, "float", "double", "int", "uint", "long", "ulong", "string", "Vector2", "Vector3", "Vector4",
            "Quaternion", "Color", "Rect", "Padding"),
        (35, "Velmor.Tweening", "() -> none"),
        (36, "VelmorEngine.Camera", "(Camera) -> none"),
        (37, "VelmorEngine.Application", "(string, bool, string) -> none"),
        (38, "VelmorEngine.Application", "() -> none"),
        (39, "VelmorEngine.Application", "(string, string, LogLevel) -> none"),
        (40, "System", "(bool) -> none"),
        (41, "System", "() -> bool"),
        (42, "VelmorEngine.Video.VideoPlayer", "(VideoPlayer) -> none"),
        (43, "VelmorEngine.Video.VideoPlayer", "(VideoPlayer, string) -> none"),
        (44, "VelmorEngine.Video.VideoPlayer", "(VideoPlayer, double) -> none"),
        (45, "VelmorEngine.Video.VideoPlayer", "(VideoPlayer, long) -> none"),
        (46, "VelmorEngine.SoundClip", "(float[]) -> none"),
        (47, "VelmorEngine.SoundClip", "(int) -> none"),
        (48, "System", "(AsyncOperation) -> none"),
        (49, "VelmorEngine.Canvas", "() -> none"),
        (50, "VelmorEngine.RectangleTransform", "(RectangleTransform) -> none"),
        (51, "System", "(string) -> none"),
        (52, "System", "(Attribution) -> none"),
        (53, "System", "(EventSuccess) -> none"),
        (54, "System", "(EventFailure) -> none"),
        (55, "System", "(SessionSuccess) -> none"),
        (56, "System", "(SessionFailure) -> none"),
        (57, "VelmorEngine.UI.InputField", "(string, int, char) -> char"),
        (58, "VelmorEngine.Events", "(float) -> none"),
        (59, "Velmor.Http.WebSockets", "(WebSocketClient) -> none"),
        (60, "Velmor.Http.WebSockets", "(WebSocketClient, string) -> none"),
        (61, "Velmor.Http.WebSockets", "(WebSocketClient, byte[]) -> none"),
        (62, "Velmor.Http.WebSockets", "(WebSocketClient, ushort, string) -> none"),
        (63, "Velmor.Http.WebSockets", "(WebSocketClient, Exception) -> none"),
        (64, "Velmor.Http.WebSockets", "(WebSocketClient, string) -> none"),
        (65, "Velmor.Http.WebSockets", "(WebSocketClient, Fragment) -> none"),
        (66, "System", "(WebSocketResponse, string) -> none"),
        (67, "System", "(WebSocketResponse, byte[]) -> none"),
        (68, "System", "(WebSocketResponse, Fragment) -> none"),
        (69, "System", "(WebSocketResponse, ushort, string) -> none"),
        (70, "VelmorEngine.Events", "(SceneObject) -> none"),
        (71, "VelmorEngine.Events", "(Scene, LoadMode) -> none"),
        (72, "VelmorEngine.Events", "(Scene) -> none"),
        (73, "VelmorEngine.Events", "(Scene, Scene) -> none"),
        .. Alike(74, 109, "Velmor.Gestures.GestureManager", "(Gesture) -> none"),
        (110, "Velmor.Gestures.GestureManager", "() -> none"),
        .. Alike(111, 112, "Velmor.Gestures.GestureManager", "(Gesture) -> none"),
        (113, "VelmorEngine.Events", "(SoundClip) -> none"),
        (114, "Velmor.Skeletons.Components", "(SkeletonAnimation) -> none"),
        (115, "Velmor.Skeletons.Components.SkeletonRenderer", "(SkeletonRenderer) -> none"),
        (116, "Velmor.Skeletons.Components", "(MeshGeneratorBuffers) -> none"),
        (117, "Velmor.Skeletons.Components.SkeletonRenderer", "(SkeletonRendererInstruction) -> none"),
        (118, "Velmor.Skeletons.AnimationState", "(TrackEntry) -> none"),
        (119, "Velmor.Skeletons.AnimationState", "(TrackEntry, Event) -> none"),
        (120, "Velmor.Http", "(HttpRequest, long, long) -> none"),
        (121, "Velmor.Http", "(HttpRequest, long, long) -> none"),
        (122, "Velmor.Http", "(HttpRequest, HttpResponse) -> none"),
        (123, "Velmor.Http", "(HttpRequest, Certificate, Certificate[]) -> bool"),
        (124, "Velmor.Http", "(HttpRequest, HttpResponse, string) -> bool"),
        (125, "Velmor.Http", "(HttpRequest) -> none"),
        (126, "Velmor.Http", "(string, List<string>) -> none"),
        (127, "System", "(NotiData) -> none"),
    ];

    // Beyond the roles, each for bound members that take it.
    private static readonly (string Module, string Signature)[] Kept =
    [
        ("System", "(SceneObject) -> none"), // the template loaders of Qelt.AssetMgr
        ("VelmorEngine.Events", "(string) -> none"), // the text events of the input field
        ("VelmorEngine.Events", "(Vector2) -> none"), // the scroll view's event
    ];

    /// <summary>
    /// Reflection names these types "Int32", "Single" and so on; the map gives the keywords used in
    /// the lists. A type without an entry goes by its own name.
    /// </summary>
    private static readonly Dictionary<Type, string> Keywords = new (Type, string)[]
    {
        (typeof(bool), "bool"), (typeof(char), "char"), (typeof(int), "int"), (typeof(uint), "uint"),
        (typeof(long), "long"), (typeof(ulong), "ulong"), (typeof(ushort), "ushort"), (typeof(float), "float"),
        (typeof(double), "double"), (typeof(string), "string"), (typeof(byte), "byte"),
    }.ToDictionary();

    /// <summary>
    /// The test needs a live engine because the types are learned by calling the constructors, not
    /// from the reference's text.
    /// </summary>
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachRoleHasACallbackTypeOfItsOwnAndTheOthersAreKeptForBoundMembers()
    {
        // The roles must run from 1 to 127 without a gap or a repeat. This also checks the ranges
        // that Tweened and Alike fill in: 14 types from 7 on take two roles each, 7 to 34, and the
        // next entry is 35.
        Assert.Equal(Enumerable.Range(1, 127), Roles.Select(role => role.Role));
        // The role numbers are dropped here, since a constructor tells only its module and
        // signature. Roles with equal ones, such as 120 and 121, stay as separate entries and need
        // as many constructors.
        var expected = Roles.Select(role => $"{role.Module} {role.Signature}")
            .Concat(Kept.Select(kept => $"{kept.Module} {kept.Signature}")).ToList();

        // The module is the path up to its last dot, so "System.Action_bool" gives "System". The
        // constructor's own name is not compared.
        var registered = ConstructorRow().Matches(LuaBinder.Reference).Select(row => row.Groups[1].Value)
            .Select(path => $"{path[..path.LastIndexOf('.')]} {SignatureOf(Made(path))}").ToList();

        // Swapping the arguments gives the two kinds of difference: what has no constructor, and
        // what has no place in the lists.
        var (missing, unexpected) = (Without(expected, registered), Without(registered, expected));
        // One assertion reports both lists, so a single run shows everything that has to change.
        Assert.True(
            missing.Count + unexpected.Count == 0,
            $"No callback type for: {string.Join("; ", missing)}. Not a role: {string.Join("; ", unexpected)}");
        // The registry is counted as well, as a type registered without a constructor would not
        // show in the reference: 127 roles and 3 kept types make 130.
        Assert.Equal(expected.Count, DelegateFactory.dict.Count);
    }

    /// <summary>
    /// Each type takes two roles in turn, a getter and a setter. With first = 7, "float" at index 0
    /// gives 7 and 8, and "double" at index 1 gives 9 and 10.
    /// </summary>
    private static IEnumerable<(int, string, string)> Tweened(int first, params string[] types) =>
        types.SelectMany((type, index) => new[]
        {
            (first + 2 * index, "Velmor.Tweening.Core", $"() -> {type}"),
            (first + 2 * index + 1, "Velmor.Tweening.Core", $"({type}) -> none"),
        });

    /// <summary>
    /// Both ends are included: 111 to 112 gives 112 - 111 + 1 = 2 roles.
    /// </summary>
    private static IEnumerable<(int, string, string)> Alike(int first, int last, string module, string signature) =>
        Enumerable.Range(first, last - first + 1).Select(role => (role, module, signature));

    /// <summary>
    /// Each item of the second list takes away one equal item at most, so ["a", "a", "b"] without
    /// ["a"] leaves ["a", "b"]. A set difference would drop both and hide a missing type among the
    /// many gesture roles that look alike.
    /// </summary>
    private static List<string> Without(List<string> these, List<string> those)
    {
        // Works on a copy, because the caller passes the same two lists again the other way round.
        var left = these.ToList();
        foreach (var item in those)
            left.Remove(item);
        return left;
    }

    /// <summary>
    /// A delegate type's parameters and result are those of its Invoke method. Predicate&lt;int&gt;
    /// gives "(int) -&gt; bool".
    /// </summary>
    private static string SignatureOf(Type callback)
    {
        var invoke = callback.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => NameOf(parameter.ParameterType));
        var result = invoke.ReturnType == typeof(void) ? "none" : NameOf(invoke.ReturnType);
        return $"({string.Join(", ", parameters)}) -> {result}";
    }

    private static string NameOf(Type type)
    {
        // Arrays come first because their own name would be "Byte[]", which the keywords do not
        // hold; taking the element type gives "byte[]".
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";
        var arguments = string.Join(", ", type.GenericTypeArguments.Select(NameOf));
        // Reflection names a generic type with a backtick and the number of its arguments, such as
        // "List`1". The name is cut there and the arguments, named by this same method, are put
        // in: "List<string>".
        if (type.IsGenericType)
            return $"{type.Name[..type.Name.IndexOf('`')]}<{arguments}>";
        return Keywords.GetValueOrDefault(type, type.Name);
    }

    // Made by its constructor, as a script makes it.
    private Type Made(string constructor) => engine.Get<Delegate>($"{constructor}(function() end)").GetType();

    /// <summary>
    /// With Multiline, ^ matches at each line's start, so the pattern can search the whole
    /// reference at once. The second cell must open with a bracket, which picks out the
    /// constructors' rows.
    /// </summary>
    [GeneratedRegex(@"^\| `([A-Za-z0-9_.]+)` \| `\(", RegexOptions.Multiline)]
    private static partial Regex ConstructorRow();
}
