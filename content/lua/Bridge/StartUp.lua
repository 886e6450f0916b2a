-- The Lua half of the bridge. The host runs this before Main.lua, once its own classes are bound.
require "Bridge.Vectors"
require "Bridge.Values"
require "Bridge.Routines"

local Beat = require "Bridge.Beat"
UpdateBeat = Beat.New()      -- every frame: (step, unscaled step)
LateUpdateBeat = Beat.New()  -- after all frame callbacks: ()
FixedUpdateBeat = Beat.New() -- every fixed step: (step)
