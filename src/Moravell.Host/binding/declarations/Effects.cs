using Velmor.Lua;

[assembly: Bind(typeof(BuffFx), Only = "DisableEffect DisableEffect2 AutoDestroy go_active go_not_active")]
[assembly: Bind(typeof(ShakeManager), Only = "New ShakeObj ShakeCamera")]
[assembly: Bind(typeof(scan), Only = "Init Show SetWave ShowTween cubeNum cubeLenth attenuation onceTime delayTime")]
[assembly: Bind(typeof(Qelt.TweenArgs), Only = "Speed Ease")]
[assembly: Bind(typeof(Moravell.BattleResetZOrder), Only = "")]
[assembly: Bind(typeof(DoNotDestroy), Only = "")]
[assembly: Bind(typeof(Qelt.AutoDeactive), Only = "SetDir isNeedHitAnim isNeedFlip ActiveDelay LifeTime")]
[assembly: Bind(typeof(Qelt.DamagePop), Only = "tfList")]
