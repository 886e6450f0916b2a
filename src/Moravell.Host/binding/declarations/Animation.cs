using Velmor.Lua;

// Made on first use, like the lazy colliders. The clip player and its states only hold their settings.
[assembly: Bind(typeof(ClipPlayer), Lazy = true)]
[assembly: Bind(typeof(AnimationClip), Only = "Length IsLooping Wrap", Lazy = true)]
[assembly: Bind(typeof(ClipState), Lazy = true)]
[assembly: Bind(typeof(BonesPerVertex), Lazy = true)]
