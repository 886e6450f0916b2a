-- Runs first in every state. It routes loading and printing through the host, and returns the operations that the
-- host cannot do through the C interface without risking a Lua error.
local compileFile, logInfo, logError = ...

local ffi = require "ffi"
local concat, error, select, tostring, traceback, type = table.concat, error, select, tostring, debug.traceback, type
local collectgarbage, gmatch, istype, loaded = collectgarbage, string.gmatch, ffi.istype, package.loaded
local int64, uint64 = ffi.typeof "int64_t", ffi.typeof "uint64_t"

-- With the default limits, a game's many host calls flush the trace cache without end.
jit.opt.start("maxtrace=16000", "maxmcode=32768")

function print(...)
    local texts = { ... }
    for i = 1, select("#", ...) do
        texts[i] = tostring(texts[i])
    end
    logInfo(concat(texts, "\t"))
end

function loadfile(name)
    local ok, result = pcall(compileFile, name)
    if ok then return result end
    return nil, result
end

function dofile(name)
    return compileFile(name)()
end

-- Only preloaded modules and the host's loader: nothing is picked up from the working directory.
package.loaders = {
    package.loaders[1],
    function(name) return compileFile((name:gsub("%.", "/"))) end,
}

-- A finalizer runs inside whichever allocation comes next, the host's too, where its error would end the process.
local function guardFinalizer(metatable, key, value)
    local function guarded(proxy)
        local ok, failure = xpcall(value, traceback, proxy)
        if not ok then logError(tostring(failure)) end
    end
    rawset(metatable, key, key == "__gc" and value and guarded or value)
end

local plainProxy = newproxy

function newproxy(kind)
    local proxy = plainProxy(kind)
    if kind == true then setmetatable(getmetatable(proxy), { __newindex = guardFinalizer }) end
    return proxy
end

local prelude = {}

function prelude.AddTraceback(failure) return traceback(tostring(failure), 2) end

function prelude.NewInt64() return int64() end

function prelude.NewUInt64() return uint64() end

-- Nil for what is no 64-bit integer at all.
function prelude.IsUnsigned(value)
    if istype(uint64, value) then return true end
    if istype(int64, value) then return false end
end

function prelude.Index(table, key) return table[key] end

function prelude.Find(path, kind)
    local value = _G
    for name in gmatch(path, "[^.]+") do
        if type(value) ~= "table" then return nil end
        value = value[name]
    end
    if type(value) == kind then return value end
end

function prelude.Open(name, open, isGlobal)
    loaded[name] = open(name)
    if isGlobal then _G[name] = loaded[name] end
end

function prelude.Collect() collectgarbage() end

return prelude
