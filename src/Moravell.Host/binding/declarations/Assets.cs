using Moravell;
using Velmor.Lua;
using VelmorEngine.Events;
using VelmorEngine.SceneManagement;

[assembly: Bind(typeof(Resources))]
[assembly: Bind(typeof(AssetBundle), Except = "LoadExactly")]
[assembly: Bind(typeof(AsyncOperation))]
[assembly: BindCallback(typeof(Action<AsyncOperation>))]

[assembly: Bind(typeof(SceneManager))]
[assembly: BindCallback(typeof(VelmorAction<Scene, LoadMode>))]
[assembly: BindCallback(typeof(VelmorAction<Scene>), typeof(VelmorAction<Scene, Scene>))]

[assembly: Bind(typeof(Qelt.AssetMgr))]
[assembly: BindCallback(typeof(Action<SceneObject>), Note = """
    Kept beside the registry's 127 callback roles for the template loaders of `Qelt.AssetMgr`.
    """)]
[assembly: Bind(typeof(ResourceManager), Only = """
    Initialize LoadSprite LoadPrefab LoadAudioClip LoadAssetBundle LoadFgHeroSelectAysn LoadHomeFgAnsy
    LoadMobilePrefabAsny LoadGameResAnsy UnLoadAllAB
    """)]
