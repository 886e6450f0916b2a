-- A list of listeners that the host fires. One that fails does not keep the others from running.
local Beat = {}
Beat.__index = Beat

function Beat.New()
    return setmetatable({ listeners = {} }, Beat)
end

-- The list is replaced, never changed, so listeners may come and go while the beat fires.
local function copyWithout(listeners, callback, owner)
    local copy = {}
    for _, listener in ipairs(listeners) do
        if listener.callback == callback and rawequal(listener.owner, owner) then
            listener.isRemoved = true
        else
            copy[#copy + 1] = listener
        end
    end
    return copy
end

-- Calls callback(...), or callback(owner, ...), from the next beat on. Adding the same pair again does not double it.
function Beat:Add(callback, owner)
    assert(type(callback) == "function", "a listener must be a function")
    self.listeners = copyWithout(self.listeners, callback, owner)
    table.insert(self.listeners, { callback = callback, owner = owner })
end

function Beat:Remove(callback, owner)
    self.listeners = copyWithout(self.listeners, callback, owner)
end

local function call(listener, ...)
    if listener.isRemoved then return true end
    if listener.owner == nil then return xpcall(listener.callback, debug.traceback, ...) end
    return xpcall(listener.callback, debug.traceback, listener.owner, ...)
end

function Beat:Fire(...)
    local failures
    for _, listener in ipairs(self.listeners) do
        local ok, failure = call(listener, ...)
        if not ok then failures = (failures and failures .. "\n" or "") .. tostring(failure) end
    end
    if failures then error(failures, 0) end
end

return Beat
