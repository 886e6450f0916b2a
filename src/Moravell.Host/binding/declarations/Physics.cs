using Velmor.Lua;

// Rays that scripts cast at the colliders of the running scene, as the world's arrow arc does.
[assembly: Bind(typeof(Physics))]
[assembly: Bind(typeof(RaycastHit))]
[assembly: Bind(typeof(Collider))]
[assembly: Bind(typeof(Collider2D))]

// Made when one of their objects first reaches Lua, or a script requires "VelmorEngine." and the name.
[assembly: Bind(typeof(BoxCollider), Lazy = true)]
[assembly: Bind(typeof(BoxCollider2D), Lazy = true)]
[assembly: Bind(typeof(MeshCollider), Lazy = true)]
[assembly: Bind(typeof(SphereCollider), Lazy = true)]
[assembly: Bind(typeof(CharacterController), Lazy = true)]
[assembly: Bind(typeof(CapsuleCollider), Lazy = true)]
[assembly: Bind(typeof(RigidBody), Lazy = true)]
