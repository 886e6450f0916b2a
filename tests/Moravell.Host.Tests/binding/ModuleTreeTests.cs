using System.Text.RegularExpressions;
using Velmor.Lua;

namespace Moravell.Tests;

/// <summary>What a fresh state holds after <c>Bind</c>, counted from Lua.</summary>
public sealed partial class ModuleTreeTests : IDisposable
{
    // Answers a line "kind path" for each module, class and constructor that Bind added, given the paths that the
    // state had before. A module is a table that holds classes, constructors or modules: a class table that holds
    // nested ones too, and one that existed before when Bind adds to it. The value records are no modules.
    private const string Census = """
        local before, constructors = ...
        local lines, seen = {}, {}

        local function walk(module, path)
            seen[module] = true
            local added = false
            for key, value in pairs(module) do
                local inner = path == "" and key or path .. "." .. key
                local new = type(key) == "string" and not before[inner] and not seen[value]
                if new and type(value) == "table" then
                    local isClass = getmetatable(value) ~= nil
                    if isClass then lines[#lines + 1] = "class " .. inner end
                    local holds = walk(value, inner)
                    if holds then lines[#lines + 1] = "module " .. inner end
                    added = added or isClass or holds
                elseif new and type(value) == "function" and constructors[inner] then
                    lines[#lines + 1], added = "constructor " .. inner, true
                elseif type(value) == "table" and before[inner] and not seen[value] and walk(value, inner) then
                    lines[#lines + 1], added = "module " .. inner, true
                end
            end
            return added
        end

        seen[package] = true -- require keeps the class tables that it loaded there too
        walk(_G, "")
        lines[#lines + 1] = "module "
        for key in pairs(package.preload) do
            if key:find("^VelmorEngine%.") then lines[#lines + 1] = "lazy " .. key end
        end
        return table.concat(lines, "\n")
        """;

    // Every path reachable before Bind.
    private const string Paths = """
        local paths, seen = {}, {}
        local function walk(module, path)
            seen[module] = true
            for key, value in pairs(module) do
                if type(key) == "string" and not seen[value] then
                    local inner = path == "" and key or path .. "." .. key
                    paths[inner] = true
                    if type(value) == "table" then walk(value, inner) end
                end
            end
        end
        walk(_G, "")
        return paths
        """;

    private readonly HeadlessEngine engine = new();
    private readonly LuaState lua = new();

    public void Dispose()
    {
        lua.Dispose();
        engine.Dispose();
    }

    // The table's 38 modules have three roots where ours share one, and no word-filter plug-in. Of its 185 classes
    // ours leave out engine types that we lack and add the few that the sample's scripts reach; to its 127
    // constructors ours add three that bound members take. The test holds our own figures.
    [Fact]
    public void BindMakesTheModulesClassesConstructorsAndLazyTypes()
    {
        var before = lua.DoString(Paths)[0];
        LuaBinder.Bind(lua);

        var lines = Count(before);
        Assert.Equal((40, 187, 130, 13), (Of("module"), Of("class"), Of("constructor"), Of("lazy")));
        Assert.Contains("class LuaLog", lines);
        Assert.Contains("class Velmor.Lua.InjectionPoint", lines);

        var lazy = lines.Where(line => line.StartsWith("lazy ")).Select(line => line[5..]).ToList();
        foreach (var key in lazy)
            Assert.True((bool)lua.DoString($"return rawget(VelmorEngine, '{key[13..]}') == nil")[0]!, key);
        foreach (var key in lazy)
            Assert.True((bool)lua.DoString($"return require '{key}' == {key}")[0]!, key);

        lines = Count(before);
        Assert.Equal((40, 200, 13), (Of("module"), Of("class"), Of("lazy")));

        int Of(string kind) => lines.Count(line => line.StartsWith(kind + " "));
    }

    private string[] Count(object? before)
    {
        var constructors = string.Join(", ", ConstructorRow().Matches(LuaBinder.Reference)
            .Select(row => $"[\"{row.Groups[1].Value}\"] = true"));
        lua.SetGlobal("census", lua.DoString($"return function(...) {Census} end")[0]);
        lua.SetGlobal("before", before);
        var text = (string)lua.DoString($$"""
            local count, paths = census, before
            census, before = nil, nil
            return count(paths, { {{constructors}} })
            """)[0]!;
        return text.Split('\n');
    }

    [GeneratedRegex(@"^\| `([A-Za-z0-9_.]+)` \| `\(", RegexOptions.Multiline)]
    private static partial Regex ConstructorRow();
}
