/*
 * Runs the protoc command in a temporary folder to give tests its descriptors and encoded
 * messages. The constructor writes both schemas there and compiles them, so Encode can rely on
 * their being present. Runs share the files named input and output, so calls on one instance must
 * not overlap. Disposing the instance disposes the folder.
 */
using Velmor.Testing;

namespace Velmor.Lua.Tests;

/// <summary>The protocol-buffer compiler, with a schema that has every kind of field, in both syntaxes.</summary>
public sealed class Protoc : IDisposable
{
    /// <summary>
    /// In proto2, sizes is unpacked by default and weights is packed on request, so both forms of a
    /// repeated number occur.
    /// </summary>
    private const string Item = """
        syntax = "proto2";
        package demo;
        message Item {
            required int32 count = 1;
            repeated int32 sizes = 2;
            repeated float weights = 3 [packed = true];
        }
        """;

    /// <summary>
    /// The import must match the file name used in the constructor. Here marks is packed without
    /// saying so, as proto3 does by default.
    /// </summary>
    private const string Hero = """
        syntax = "proto3";
        package demo;
        import "item.proto";
        message Hero {
            enum Kind { NONE = 0; MAGE = 2; }
            int32 level = 1;   string name = 2;    Kind kind = 3;     bool alive = 4;
            bytes blob = 5;    float speed = 6;    double weight = 7;
            uint32 u32 = 8;    sint32 s32 = 9;     fixed32 f32 = 10;  sfixed32 sf32 = 11;
            int64 id = 12;     uint64 u64 = 13;    sint64 s64 = 14;   fixed64 f64 = 25;    sfixed64 sf64 = 24;
            repeated sint32 marks = 15;
            repeated string tags = 16;
            repeated Item items = 17;
            Hero pet = 18;
            map<string, int32> scores = 19;
            map<int64, Item> bag = 20;
            oneof reward { int32 gold = 21; string title = 22; }
            optional int32 luck = 23;
        }
        message Party { repeated Hero heroes = 1; }
        """;

    private readonly TemporaryFolder folder = new();

    public Protoc()
    {
        File.WriteAllText(folder["item.proto"], Item);
        File.WriteAllText(folder["hero.proto"], Hero);
        // Without --include_imports the set would lack item.proto, and Hero's fields of type Item
        // would have nothing to refer to.
        Descriptors = Run("--include_imports --descriptor_set_out=output");
    }

    public byte[] Descriptors { get; }

    /// <summary>The bytes of a message that is given in protoc's text form.</summary>
    public byte[] Encode(string type, string text)
    {
        File.WriteAllText(folder["input"], text);
        return Run($"--encode={type} <input >output");
    }

    public void Dispose() => folder.Dispose();

    private byte[] Run(string arguments)
    {
        // The shell is needed for the redirections in Encode. The result is checked before the
        // file is read, so a failed run stops here.
        Assert.Equal((0, ""), Command.Run(folder.Root, "sh", "-c", $"protoc hero.proto {arguments}"));
        return File.ReadAllBytes(folder["output"]);
    }
}
