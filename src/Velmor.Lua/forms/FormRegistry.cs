using System.Runtime.CompilerServices;

namespace Velmor.Lua;

/// <summary>
/// The Lua form of every host type. A type that was given none gets the form of its kind on first use.
/// </summary>
public sealed class FormRegistry
{
    private static readonly StrongBox<int> TypesNumbered = new();

    private readonly Dictionary<Type, LuaForm> byType = [];
    private readonly Dictionary<nint, LuaForm> recordsByMetatable = [];
    private readonly Dictionary<Type, (LuaForm, LuaForm)> byCollection = [];
    private LuaForm?[] byNumber = new LuaForm?[256];

    internal FormRegistry()
    {
        Add(new BooleanForm());
        Add(new NumberForm<float>());
        Add(new NumberForm<double>());
        Add(new WideForm<long>());
        Add(new WideForm<ulong>());
        Add(new TextForm());
        Add(new LuaStringForm());
        Add(new BytesForm());
        Add(new ReferenceForm<LuaFunction>(LuaKind.Function));
        Add(new ReferenceForm<LuaTable>(LuaKind.Table));
        Add(new TypeForm());
        Add(new AnyForm());
    }

    public void Add<T>(LuaForm<T> form)
    {
        byType[typeof(T)] = form;
        Remember<T>();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LuaForm<T> Of<T>()
    {
        var forms = byNumber;
        var number = Numbered<T>.Number;
        return Unsafe.As<LuaForm<T>>((uint)number < (uint)forms.Length && forms[number] is { } form
            ? form
            : Remember<T>());
    }

    internal LuaForm Of(Type type)
    {
        if (!byType.TryGetValue(type, out var form))
            byType[type] = form = (LuaForm)Activator.CreateInstance(FormTypeOf(type))!;
        return form;
    }

    /// <summary>The forms of a collection's keys, if it has any, and of its items.</summary>
    internal (LuaForm Key, LuaForm Item) OfItems(Type collection)
    {
        if (byCollection.TryGetValue(collection, out var forms))
            return forms;

        var arguments = ArgumentsOf(typeof(IDictionary<,>)) ?? ArgumentsOf(typeof(IList<>)) ?? [typeof(object)];
        return byCollection[collection] = (Of(arguments[0]), Of(arguments[^1]));

        Type[]? ArgumentsOf(Type definition) => collection.GetInterface(definition.Name)?.GenericTypeArguments;
    }

    internal void AddRecord(nint metatable, LuaForm form) => recordsByMetatable[metatable] = form;

    /// <summary>The form of the value record that a table is, or null for an ordinary table.</summary>
    internal LuaForm? RecordAt(LuaStack lua, int index)
    {
        if (LuaApi.lua_getmetatable(lua.L, index) == 0)
            return null;

        var form = recordsByMetatable.GetValueOrDefault(lua.AddressOf(-1));
        lua.Pop();
        return form;
    }

    private static Type FormTypeOf(Type type)
    {
        if (type.IsEnum)
            return typeof(EnumForm<,>).MakeGenericType(type, type.GetEnumUnderlyingType());
        if (type.IsPrimitive)
            return typeof(IntegerForm<>).MakeGenericType(type);
        if (Nullable.GetUnderlyingType(type) is { } present)
            return typeof(NullableForm<>).MakeGenericType(present);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return typeof(CallbackForm<>).MakeGenericType(type);
        if (ItemTypeOf(type) is { } item)
            return typeof(SequenceForm<,>).MakeGenericType(type, item);
        return typeof(ObjectForm<>).MakeGenericType(type);
    }

    // Arrays, lists, and the generic interfaces that a list can stand for.
    private static Type? ItemTypeOf(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => item,
        _ => null,
    };

    private LuaForm Remember<T>()
    {
        var number = Numbered<T>.Number;
        if (number >= byNumber.Length)
            Array.Resize(ref byNumber, number * 2);
        return byNumber[number] = Of(typeof(T));
    }

    // A constant to the compiled code, so that finding a form is one array access.
    private static class Numbered<T>
    {
        public static readonly int Number = Interlocked.Increment(ref TypesNumbered.Value);
    }
}
