-- What the player keeps from one run to the next, loaded before any screen needs it.
GameConfig.LoadSetting()
Qelt.LocalInfoMgr.Load()
