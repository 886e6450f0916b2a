using Velmor.Lua;

[assembly: Bind(typeof(BuffFx))]
[assembly: Bind(typeof(ShakeManager))]
[assembly: Bind(typeof(scan), Only = "Init Show SetWave ShowTween cubeNum cubeLenth attenuation onceTime delayTime")]
[assembly: Bind(typeof(Qelt.TweenArgs))]
