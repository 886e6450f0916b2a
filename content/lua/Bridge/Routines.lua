-- Functions that can wait. The host has put Iterate and Run into the module.
local Wait = VelmorEngine.Wait
local resumedByHost = setmetatable({}, { __mode = "k" })

-- Makes body(...) an iterator that any component's StartRoutine takes.
function Routines.Wrap(body, ...)
    local arguments, count = { ... }, select("#", ...)
    local thread = coroutine.create(function() body(unpack(arguments, 1, count)) end)
    resumedByHost[thread] = true
    return Routines.Iterate(function()
        local ok, result = coroutine.resume(thread)
        if not ok then error(debug.traceback(thread, tostring(result)), 0) end
        return coroutine.status(thread) ~= "dead", result
    end)
end

-- Runs body(...) at once up to its first wait, and returns the routine.
function Routines.Start(body, ...)
    return Routines.Run(Routines.Wrap(body, ...))
end

function Routines.Stop(routine)
    if routine then routine:Stop() end
end

-- Waits for a host operation: a Wait, another routine, or an iterator.
function Routines.WaitFor(operation)
    if not resumedByHost[coroutine.running()] then error("only a routine can wait: use Routines.Start", 2) end
    coroutine.yield(operation)
end

function Routines.WaitSeconds(seconds) return Routines.WaitFor(Wait.Seconds(seconds)) end

function Routines.WaitUntil(condition) return Routines.WaitFor(Wait.Until(condition)) end

function Routines.WaitFrame() return Routines.WaitFor(Wait.NextFrame) end

function Routines.WaitFixedStep() return Routines.WaitFor(Wait.FixedStep) end

function Routines.WaitEndOfFrame() return Routines.WaitFor(Wait.EndOfFrame) end
