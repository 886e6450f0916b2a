using Velmor.Lua;

// Only the sample's test screen, for its buttons; the filter itself is for the host alone.
[assembly: Bind(typeof(Orvan.ClientEngine.Plugins.ExampleMaskWord), Only = """
    TInit TSearchWord TReplaceWord TGetInitRes TAutoLoadText
    """)]
