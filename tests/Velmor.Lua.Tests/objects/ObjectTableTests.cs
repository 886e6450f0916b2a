/*
 * Tests how host objects are represented in Lua: that handles stay tied to their own object, that
 * released ones raise, and that classes inherit from each other. Each test pushes objects into the
 * fixture's state and lets a script compare, drop or call them, with garbage collection forced or
 * provoked in between.
 */
using System.Text;

namespace Velmor.Lua.Tests;

public sealed class ObjectTableTests : LuaFixture
{
    [Fact]
    public void AStaleReferenceRaisesAndNeverReachesTheSlotsNextOwner()
    {
        DefineEcho<StringBuilder>("echo");
        StringBuilder first = new("first"), second = new("second");
        State.SetGlobal("old", first);
        // Pushing an object that Lua already holds must give the same handle, not just an equal
        // one.
        State.DoString("assert(rawequal(old, echo(old)))");

        // Removing the object frees its slot while the script still holds the handle, so the
        // object pushed next may take that slot.
        State.Objects.Remove(first);
        State.SetGlobal("new", second);

        // The stale handle is collected last: its finalizer must not release the slot that new may
        // now occupy.
        State.DoString("""
            fails("System.Text.StringBuilder expected, got a released object", echo, old)
            assert(old:Equals(nil) and old ~= new)
            old = nil
            collectgarbage()
            assert(tostring(new) == "second")
            """);
    }

    [Fact]
    public void ObjectsSurviveBeingPushedAgainWhileTheirOldHandleIsCollected()
    {
        // The script keeps 100 places and steps through the objects by 7, which shares no factor
        // with 500, so each is fetched 100 times, often while an earlier handle is garbage. An
        // entry is checked just before it is replaced.
        var objects = Enumerable.Range(0, 500).Select(number => new StringBuilder($"{number}")).ToArray();
        State.SetFunction("get", lua =>
        {
            lua.Push(objects[lua.To<int>(1)]);
            return 1;
        });

        State.DoString("""
            local kept = {}
            for i = 1, 50000 do
                local number, place = i * 7 % 500, i % 100
                assert(not kept[place] or tostring(kept[place][1]) == kept[place][2])
                kept[place] = { get(number), tostring(number) }
            end
            """);

        // The script's local table is gone by now, so a full collection must empty the object
        // table.
        State.CollectGarbage();
        Assert.Equal(0, State.Objects.Count);
    }

    [Fact]
    public void ClassesInheritWhateverTheOrderOfTheirDefinition()
    {
        // A function is placed in the class's table before the class exists, and defining the
        // class must keep it. The derived class and its instance also come before the base, whose
        // later members must still reach them.
        State.SetFunction("Errors.Narrow.Nested", _ => 0);
        State.Classes.Define(typeof(ArgumentNullException), "Errors.Narrow");
        State.SetGlobal("failure", new ArgumentNullException("name"));
        var wide = State.Classes.Define(typeof(ArgumentException), "Errors.Wide");
        wide.Constant("Answer", 42);
        wide.Variable("Name", lua => BaseClasses.Answer(lua, lua.Owner<ArgumentException>("Name").ParamName));

        State.DoString("""
            assert(failure.Name == "name" and Errors.Narrow.Answer == 42 and Errors.Narrow.Nested)
            function Errors.Wide:Shout() return self.Name:upper() end
            assert(failure:Shout() == "NAME" and failure.Unknown == nil)
            fails("Name is not a writable variable", function() failure.Name = "x" end)
            """);
    }
}
