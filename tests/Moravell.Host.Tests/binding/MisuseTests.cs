using System.Diagnostics;
using Velmor.Lua;

namespace Moravell.Tests;

/// <summary>
/// Every member that scripts can reach, called with what a careless script passes: nothing, too much, nil, the wrong
/// types, huge and undefined numbers, long texts, destroyed objects and objects of another class. Each call must
/// return or raise a Lua error, and leave an engine that steps its next frame.
/// </summary>
public sealed class MisuseTests : IDisposable
{
    // Only a hang lasts this long: the slowest step, the frame after a screen capture, takes a second on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Members that the walk leaves alone, because calling them at all ends or blocks what the walk runs in.
    private static readonly HashSet<string> Exempt =
    [
        "VelmorEngine.Application.Quit", // asks the process to quit
        "Moravell.LuaManager.Close", // closes the Lua state that the walk runs in
        "Moravell.LuaManager.InitStart", // closes it too, and opens another
    ];

    // What replaces each argument in turn; the names are Lua expressions or values of the walk's script.
    private static readonly string[] Odd =
    [
        "nil", "{}", "print", "true", "'a'", "''", "long", "1e308", "-1e308", "2^53", "0/0", "1/0", "-1/0",
        "destroyed", "unrelated",
    ];

    private readonly ScriptedEngine engine;
    private readonly LuaState lua;
    private readonly List<string> faults = [];
    private readonly HashSet<SceneObject> broken = [];
    private volatile string current = "";
    private long calls;
    private bool hung;

    // Held apart from the manager's, which is a variable that scripts may set.
    public MisuseTests()
    {
        lua = (engine = new()).Lua;
        HeroSkeleton.AddTo(engine);
    }

    public void Dispose()
    {
        // A walk that hangs still holds the Lua state.
        if (!hung)
            engine.Dispose();
    }

    [Fact]
    public void EveryMemberReturnsOrRaisesALuaError()
    {
        engine.Run(Script);
        AddSpecimens();
        var members = BoundMember.All(LuaBinder.Reference).Where(member => !Exempt.Contains(Id(member))).ToArray();
        var walker = new Thread(() => Walk(members), 64 << 20) { IsBackground = true };
        var (seen, quiet) = (0L, Stopwatch.StartNew());

        walker.Start();
        while (!walker.Join(50))
        {
            if (Interlocked.Read(ref calls) != seen)
                (seen, quiet) = (Interlocked.Read(ref calls), Stopwatch.StartNew());
            hung = quiet.Elapsed > Patience;
            Assert.False(hung, $"{current} did not return within {Patience.TotalSeconds} s");
        }

        Assert.True(members.Length > 1000, $"Only {members.Length} members were read from the reference.");
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults)}");
    }

    // One object of each bound class that a parameter names, for the calls that pass a usual value.
    private void AddSpecimens()
    {
        foreach (var type in Specimens.BoundTypes(LuaBinder.Reference))
        {
            lua.SetGlobal("made", Specimens.Live(type));
            engine.Run($"specimens['{type.Name}'] = specimens['{type.Name}'] or made");
        }
    }

    private static string Id(BoundMember member) => $"{member.Class}.{member.Name}";

    private void Walk(BoundMember[] members)
    {
        try
        {
            foreach (var member in members.TakeWhile(_ => !lua.IsDisposed))
            {
                var (made, usual) = Prepare(member);
                foreach (var arguments in ArgumentSets(member))
                    Attempt(member, arguments);
                AfterMember(member, made, usual);
                if (lua.IsDisposed)
                    faults.Add($"{member} closed the Lua state");
            }
        }
        catch (Exception error)
        {
            faults.Add($"{current} threw {error}");
        }
    }

    // Fresh objects for each member, so that what one member does to them does not reach the next.
    // Answers them, and the errors that the frame logs before any call, which the member is not to blame for.
    private (List<SceneObject> Made, HashSet<string> Usual) Prepare(BoundMember member)
    {
        var before = SceneObject.FindAll().ToHashSet();
        var type = Specimens.TypeAt(member.Class);
        lua.SetGlobal("self", type is null ? null : Specimens.Live(type));
        lua.SetGlobal("dead", type is null ? null : Specimens.Destroyed(type));
        engine.Run($"Prepare('{member.Class}')");
        engine.Step();
        engine.Step();
        return ([.. SceneObject.FindAll().Where(made => !before.Contains(made))], [.. NewErrors()]);
    }

    private IEnumerable<string[]> ArgumentSets(BoundMember member)
    {
        var forms = member.Parameters.Select(Specimen).ToArray();
        switch (member.Access)
        {
            case MemberAccess.Variable:
                yield return ["get", "self"];
                yield return ["get", "dead"];
                if (!member.IsWritable)
                    yield return ["set", "self", forms[0]];
                else
                    foreach (var value in Odd.Concat(Undefined(member.Parameters[0])).Prepend(forms[0]))
                        yield return ["set", "self", value];
                yield return ["set", "dead", forms[0]];
                break;
            case MemberAccess.StaticVariable:
                yield return ["get", "class"];
                if (member.IsWritable)
                {
                    // Put back afterwards, so that a strange but accepted value does not blame the next member.
                    yield return ["save", "class"];
                    foreach (var value in Odd.Concat(Undefined(member.Parameters[0])).Prepend(forms[0]))
                        yield return ["set", "class", value];
                    yield return ["restore", "class"];
                }
                break;
            default:
                string[] usual = member.Access == MemberAccess.Function ? ["self", .. forms] : forms;
                yield return ["call"];
                yield return ["call", .. usual];
                yield return ["call", .. usual, "1", "1"];
                for (var position = 0; position < usual.Length; position++)
                {
                    var parameter = member.Access == MemberAccess.Function ? position - 1 : position;
                    var replacements = parameter < 0
                        ? Odd.Append("dead") : Odd.Concat(Undefined(member.Parameters[parameter]));
                    foreach (var odd in replacements)
                        yield return ["call", .. usual[..position], odd, .. usual[(position + 1)..]];
                }
                break;
        }
    }

    private void Attempt(BoundMember member, string[] arguments)
    {
        current = $"{member} with ({string.Join(", ", arguments.Skip(1))})";
        Interlocked.Increment(ref calls);
        var results = lua.CallFunction("Attempt", [member.Class, member.Name, .. arguments]);
        if (results is [string fault, ..])
            faults.Add($"{current}: {fault}");
    }

    private void AfterMember(BoundMember member, List<SceneObject> made, HashSet<string> usual)
    {
        current = $"the frame after {member}";
        Interlocked.Increment(ref calls);
        try
        {
            engine.Step();
        }
        catch (Exception error)
        {
            faults.Add($"{current} failed: {error}");
        }

        // A member may log that it refused a value; a host exception in a later callback is a fault.
        foreach (var error in NewErrors().Except(usual).Where(error => error.Contains("Exception")))
            faults.Add($"{member} let this escape into the frame: {error}");
        foreach (var broken in SceneObject.FindAll().Where(found => !IsFinite(found.Transform)).Where(broken.Add))
            faults.Add(
                $"{member} left {broken.Name} at {broken.Transform.LocalPosition}, {broken.Transform.LocalScale}");
        if (!lua.CheckStack())
            faults.Add($"{member} left the Lua stack unbalanced");
        foreach (var scratch in made.Where(scratch => !scratch.IsDestroyed))
            scratch.DestroyNow();
    }

    // With their stacks, which the log keeps apart from the message.
    private IEnumerable<string> NewErrors()
    {
        var taken = engine.TakeErrors().Length;
        return engine.LogEntries.Where(entry => entry.Level == LogLevel.Error).TakeLast(taken)
            .Select(entry => $"{entry.Message}\n{entry.StackTrace}".Trim()).Distinct();
    }

    private static bool IsFinite(Transform transform) =>
        float.IsFinite(transform.LocalPosition.Length()) && float.IsFinite(transform.LocalScale.Length())
        && float.IsFinite(transform.LocalRotation.Length());

    // Values of a record type whose fields are not numbers that a pose or a size can hold.
    private static IEnumerable<string> Undefined(string type)
    {
        var fields = type switch
        {
            "Vector2" => 2,
            "Vector3" => 3,
            "Vector4" or "Quaternion" or "Color" or "Rect" or "Padding" => 4,
            _ => 0,
        };
        if (fields == 0)
            yield break;
        foreach (var number in new[] { "0/0", "1/0", "1e308" })
            yield return $"VelmorEngine.{type}.New({string.Join(", ", Enumerable.Repeat(number, fields))})";
    }

    // A value that the parameter's type accepts, so that one odd argument at a time reaches the member's body.
    private static string Specimen(string type) => type switch
    {
        "int" or "uint" or "short" or "ushort" or "byte" or "sbyte" or "long" or "ulong" or "float" or "double"
            or "char" => "1",
        "bool" => "true",
        "string" or "LuaString" or "byte[]" => "'a'",
        "LuaTable" or "object" => "{}",
        _ when type.EndsWith("[]") || type.Contains('<') && !type.StartsWith("Action") => "{}",
        _ when IsCallback(type) => "function() end",
        _ => $"specimen '{type}'",
    };

    private static bool IsCallback(string type) =>
        type is "LuaFunction" or "IEnumerator" || type.StartsWith("Action") || type.StartsWith("Func")
        || type.StartsWith("VelmorAction") || type.EndsWith("Handler") || type.EndsWith("Callback")
        || type.EndsWith("Delegate") || type.EndsWith("Finished") || type.StartsWith("Socket");

    private const string Script = """
        local E = VelmorEngine
        local class, saved
        local cached = {}
        local long = string.rep("x", 70000)

        local function find(path)
            local ok, found = pcall(function()
                local at = _G
                for part in path:gmatch "[^.]+" do at = at[part] end
                return at
            end)
            if ok and found ~= nil then return found end
            ok, found = pcall(require, path)
            return ok and found or nil
        end

        local function classAt(path)
            if cached[path] == nil then cached[path] = find(path) or false end
            return cached[path] or nil
        end

        -- Objects of the classes that parameters name; the host adds those of its own classes.
        specimens = {
            Vector2 = E.Vector2.New(1, 1), Vector3 = E.Vector3.New(1, 1, 1), Vector4 = E.Vector4.New(1, 1, 1, 1),
            Quaternion = E.Quaternion.New(0, 0, 0, 1), Color = E.Color.New(1, 1, 1, 1),
            Color32 = E.Color32.New(1, 1, 1, 1), Rect = E.Rect.New(0, 0, 1, 1), Padding = E.Padding.New(1, 1, 1, 1),
            Ray = E.Ray.New(E.Vector3.New(0, 0, 0), E.Vector3.New(0, 0, 1)), Type = E.SceneObject,
        }
        function specimen(name) return specimens[name] end

        -- What each argument name stands for, made anew for every member.
        local values
        function Prepare(path)
            class = classAt(path)
            local object = E.SceneObject.New "Scratch"
            values = {
                self = self, dead = dead, class = class, long = long, print = print,
                destroyed = (function() local gone = E.SceneObject.New "Gone" gone:DestroyNow() return gone end)(),
                unrelated = Moravell.ByteBuffer.New(),
                ['specimen \'SceneObject\''] = object, ['specimen \'Transform\''] = object.Transform,
            }
        end

        local compiled = {}
        local function valueOf(name)
            if values[name] ~= nil then return values[name] end
            if compiled[name] == nil then compiled[name] = assert(loadstring("return " .. name)) end
            return compiled[name]()
        end

        local function get(object, name) return object[name] end
        local function set(object, name, value) object[name] = value end

        -- Answers nothing, or what is wrong with the call: anything but a return or an error with a message.
        function Attempt(path, name, access, ...)
            local count, arguments = select("#", ...), {}
            for i = 1, count do arguments[i] = valueOf((select(i, ...))) end
            local ok, error
            if class == nil then
                return "its class table is missing"
            elseif access == "call" then
                local member = name == "" and class or class[name]
                if member == nil then return "it is missing" end
                ok, error = pcall(member, unpack(arguments, 1, count))
            elseif access == "get" then
                ok, error = pcall(get, arguments[1], name)
            elseif access == "set" then
                ok, error = pcall(set, arguments[1], name, arguments[2])
            elseif access == "save" then
                saved = class[name]
                ok = true
            else
                ok, error = pcall(set, class, name, saved)
                if not ok then return "it refused its own value back: " .. tostring(error) end
            end
            if not ok and type(error) ~= "string" then return "it raised a " .. type(error) .. ", not a message" end
        end
        """;
}
