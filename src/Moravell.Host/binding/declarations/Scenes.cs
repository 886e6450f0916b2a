using Velmor.Lua;
using VelmorEngine.Events;

// A destroyed object has no variables to read; scripts ask object:Equals(nil).
[assembly: Bind(typeof(EngineObject), Except = "IsDestroyed")]
[assembly: Bind(typeof(SceneObject))]
[assembly: Bind(typeof(Component), NeverNew = true)]
[assembly: Bind(typeof(Behaviour))]
[assembly: Bind(typeof(ScriptComponent))]
[assembly: Bind(typeof(Transform))]
[assembly: Bind(typeof(Template))]
[assembly: Bind(typeof(Rotations))]

[assembly: Bind(typeof(Wait))]
[assembly: Bind(typeof(Routine))]

[assembly: Bind(typeof(VelmorEventBase))]
[assembly: Bind(typeof(VelmorEvent))]
[assembly: Bind(typeof(VelmorEvent<float>))]
[assembly: Bind(typeof(VelmorEvent<string>))]
[assembly: Bind(typeof(VelmorEvent<Vector2>))]
[assembly: BindCallback(typeof(VelmorAction), typeof(VelmorAction<SceneObject>))]
[assembly: BindCallback(typeof(VelmorAction<float>))]
[assembly: BindCallback(typeof(VelmorAction<string>), typeof(VelmorAction<Vector2>), Note = """
    Kept beside the registry's 127 callback roles for the events of `VelmorEngine.UI.InputField` and
    `VelmorEngine.UI.ScrollView`.
    """)]
