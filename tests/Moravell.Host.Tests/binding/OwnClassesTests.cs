/*
 * Checks the reference that scripts are given, class by class, against a table of expected member
 * counts. The theory runs once for each row of Classes: it cuts that class's section out of
 * LuaBinder.Reference with ClassSection, reads the section's table with MemberRow and tallies the
 * rows by kind. Only counts are compared, so showing a new member or hiding one calls for a new
 * number in Classes, while a rename does not.
 */
using System.Text.RegularExpressions;

namespace Moravell.Tests;

/// <summary>The host's own classes show scripts exactly the members that they are meant to, and no others.</summary>
public sealed partial class OwnClassesTests
{
    /// <summary>Each class: functions (by name), variables, read-only variables, constants and a constructor.</summary>
    public static TheoryData<string, int, int, int, int, bool> Classes => new()
    {
        { "MainSceneResolution", 1, 3, 0, 0, false },
        { "NativeCenter", 22, 3, 1, 0, false },
        { "GameCenterManager", 8, 0, 0, 0, false },
        { "SuperScrollViewController", 3, 0, 0, 0, false },
        { "LowMemoryManager", 1, 2, 1, 0, false },
        { "DoNotDestroy", 0, 0, 0, 0, false },
        { "UdpDelegate", 5, 0, 0, 0, false },
        { "YIM", 14, 2, 1, 0, false },
        { "TutoStep", 6, 0, 0, 0, false },
        { "HomeEventScroll", 8, 0, 0, 0, false },
        { "scan", 4, 5, 0, 0, false },
        { "GameConfig", 2, 14, 0, 0, true },
        { "AudioManager", 6, 5, 1, 0, false },
        { "VoiceManager", 8, 3, 1, 0, false },
        { "SeManager", 17, 3, 1, 0, false },
        { "SkillSounds", 1, 2, 0, 0, false },
        { "BuffFx", 0, 5, 0, 0, false },
        { "DragLineManagerUgui", 8, 9, 0, 0, false },
        { "ShakeManager", 2, 0, 0, 0, true },
        { "View", 1, 0, 0, 0, false },
        { "Base", 0, 1, 1, 0, false },
        { "Manager", 0, 0, 0, 0, false },
        { "Moravell.Main", 0, 0, 0, 0, false },
        { "Moravell.BattleResetZOrder", 0, 0, 0, 0, false },
        { "Moravell.Util", 82, 8, 4, 0, true },
        { "Moravell.AppConst", 0, 16, 8, 6, true },
        { "Moravell.LuaHelper", 8, 0, 0, 0, false },
        { "Moravell.ByteBuffer", 21, 0, 0, 0, true },
        { "Moravell.LuaBehaviour", 3, 0, 0, 0, false },
        { "Moravell.LuaDelegateBehavior", 16, 0, 0, 0, false },
        { "Moravell.LuaMPack", 15, 0, 0, 0, true },
        { "Moravell.TcpSocketDelegate", 7, 0, 0, 0, false },
        { "Moravell.MPackHelper", 11, 0, 0, 0, false },
        { "Moravell.FileUtil", 3, 4, 3, 0, false },
        { "Moravell.LuaTool", 2, 0, 0, 0, false },
        { "Moravell.GameManager", 13, 1, 0, 0, false },
        { "Moravell.LuaManager", 6, 1, 0, 0, false },
        { "Moravell.PanelManager", 2, 0, 0, 0, false },
        { "Moravell.SoundManager", 6, 0, 0, 0, false },
        { "Moravell.TimerManager", 6, 1, 0, 0, false },
        { "Moravell.ThreadManager", 1, 0, 0, 0, false },
        { "Moravell.NetworkManager", 6, 0, 0, 0, false },
        { "Moravell.ResourceManager", 10, 0, 0, 0, false },
        { "Qelt.Util", 5, 0, 0, 0, false },
        { "Qelt.JButton", 25, 36, 2, 0, false },
        { "Qelt.GB", 2, 4, 1, 0, false },
        { "Qelt.LocalInfoMgr", 2, 2, 1, 0, true },
        { "Qelt.LocalInfo", 1, 17, 0, 0, true },
        { "Qelt.AssetMgr", 21, 0, 0, 0, true },
        { "Qelt.AutoDeactive", 1, 4, 0, 0, false },
        { "Qelt.TweenArgs", 0, 2, 0, 0, false },
        { "Qelt.DamagePop", 0, 1, 0, 0, false },
        { "Qelt.GBehaviour", 3, 0, 0, 0, false },
        { "Qelt.SerializeObject", 1, 1, 0, 0, false },
        { "Tessaly.SDK.TessalyGlobal", 16, 0, 0, 0, true },
        { "Hazrel.Hazrel", 0, 0, 0, 0, false },
        { "Hazrel.HazrelBase", 0, 9, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void EachShowsItsOwnMembers(
        string path, int functions, int variables, int readOnly, int constants, bool isNew)
    {
        // No match gives null, and two sections with the same path make SingleOrDefault throw, so
        // a class listed twice fails as well.
        var section = ClassSection().Matches(LuaBinder.Reference).SingleOrDefault(each => each.Groups[1].Value == path);
        // The table's heading, its rule and blank lines do not fit MemberRow and drop out here. A
        // missing section leaves the whole chain null.
        var rows = section?.Groups[2].Value.Split('\n').Select(row => MemberRow().Match(row)).Where(row => row.Success)
            .ToList();

        // Null means that the class has no section at all. A class without members, such as
        // DoNotDestroy, still has one and yields an empty list.
        Assert.NotNull(rows);
        var kinds = rows.Select(row => (Name: row.Groups[1].Value, Kind: row.Groups[2].Value)).ToList();
        // Overloads share a name and count as one function, static or not. Read-only variables
        // count twice, once among all variables: Moravell.AppConst has 16 variables of which 8 are
        // read only, and its 6 constants come on top.
        Assert.Equal(
            (functions, variables, readOnly, constants, isNew),
            (kinds.Where(row => row.Kind.EndsWith("function")).Select(row => row.Name).Distinct().Count(),
                kinds.Count(row => row.Kind.Contains("variable")),
                kinds.Count(row => row.Kind.Contains("variable, read only")),
                kinds.Count(row => row.Kind == "constant"),
                kinds.Any(row => row.Kind == "constructor")));
    }

    /// <summary>
    /// The lazy group takes whole lines until a blank line is followed by another heading, or the
    /// text ends. A blank line between the heading and its table therefore does not cut the section
    /// short.
    /// </summary>
    [GeneratedRegex(@"^### `([^`]+)`\n((?:.*\n)*?)(?=\n#|\z)", RegexOptions.Multiline)]
    private static partial Regex ClassSection();

    /// <summary>
    /// Takes one row at a time, hence no Multiline. The name stops at the first character that
    /// cannot be part of it, so the signature is left out.
    /// </summary>
    [GeneratedRegex(@"^\| `[.:]([A-Za-z0-9_]+)[^`]*` \| ([^|]+) \|$")]
    private static partial Regex MemberRow();
}
