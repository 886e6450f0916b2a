using Velmor.Lua;

[assembly: Bind(typeof(Camera))]
[assembly: Bind(typeof(ClearMode))]
[assembly: Bind(typeof(Material))]
[assembly: Bind(typeof(Shader))]
[assembly: Bind(typeof(Sprite))]
[assembly: Bind(typeof(Texture))]
[assembly: Bind(typeof(Texture2D))]
[assembly: Bind(typeof(RenderTexture), Lazy = true)]
[assembly: Bind(typeof(Renderer))]
[assembly: Bind(typeof(SpriteRenderer))]
[assembly: Bind(typeof(MeshRenderer), Lazy = true)]
[assembly: Bind(typeof(ParticleSystem))]
