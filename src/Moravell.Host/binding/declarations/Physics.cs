using Velmor.Lua;

// Rays that scripts cast at the boxes of the running scene, as the world's arrow arc does.
[assembly: Bind(typeof(Physics))]
[assembly: Bind(typeof(BoxCollider))]
[assembly: Bind(typeof(RaycastHit))]
