using Moravell;
using Velmor.Lua;
using VelmorEngine.Events;
using VelmorEngine.SceneManagement;

[assembly: Bind(typeof(Resources))]
[assembly: Bind(typeof(TextAsset))]
[assembly: Bind(typeof(AssetBundle))]
[assembly: Bind(typeof(AsyncOperation))]
[assembly: Bind(typeof(BundleRequest))]
[assembly: Bind(typeof(AssetRequest))]
[assembly: BindCallback(typeof(Action<AsyncOperation>))]

[assembly: Bind(typeof(SceneManager))]
[assembly: Bind(typeof(Scene), NeverNew = true)]
[assembly: Bind(typeof(LoadMode))]
[assembly: BindCallback(typeof(VelmorAction<Scene, LoadMode>))]
[assembly: BindCallback(typeof(VelmorAction<Scene>), typeof(VelmorAction<Scene, Scene>))]

[assembly: Bind(typeof(Qelt.AssetMgr))]
[assembly: BindCallback(typeof(Action<SceneObject>))]
[assembly: Bind(typeof(ResourceManager), Only = """
    Initialize LoadSprite LoadPrefab LoadAudioClip LoadAssetBundle LoadFgHeroSelectAysn LoadHomeFgAnsy
    LoadMobilePrefabAsny LoadGameResAnsy UnLoadAllAB
    """)]
