-- The Lua side of the bound classes. A class is { members, getters, setters, parent }: members is the table that
-- scripts see, with the functions and constants, and the setter of a read-only variable is false.
-- Names are looked up here, because Lua does that faster than its C interface.
local equality, textForm, finalizer = ...

local error, ipairs, pairs, rawget, rawset, setmetatable = error, ipairs, pairs, rawget, rawset, setmetatable
local OPERATORS = { "__add", "__sub", "__mul", "__div", "__lt", "__le", "__len" }

-- Where each name was found, for every metatable. Only a member that is added later can make one wrong.
local caches = {}

local function newCache()
    caches[#caches + 1] = {}
    return caches[#caches]
end

local function refuseWrite(_, key)
    error(tostring(key) .. " is not a writable variable", 0)
end

-- Scripts may add functions of their own to a class table.
local function extendClass(members, key, value)
    rawset(members, key, value)
    for _, cache in ipairs(caches) do cache[key] = nil end
end

-- The nearest of the class and its bases that has the name.
local function ownerOf(class, key)
    while class and rawget(class.members, key) == nil and class.setters[key] == nil do
        class = class.parent
    end
    return class
end

local function newMetatable(class, readOther, writeOther)
    local getters, holders, setters = newCache(), newCache(), newCache()

    local function search(object, key)
        local owner = ownerOf(class, key)
        if not owner then return readOther and readOther(object, key) end

        local get, member = owner.getters[key], rawget(owner.members, key)
        getters[key], holders[key] = get, member ~= nil and owner.members or nil
        if get then return get(object) end
        return member
    end

    local metatable = {}

    function metatable.__index(object, key)
        local get = getters[key]
        if get then return get(object) end
        local holder = holders[key]
        return holder and rawget(holder, key) or search(object, key)
    end

    function metatable.__newindex(object, key, value)
        local set = setters[key]
        if not set then
            local owner = ownerOf(class, key)
            set = owner and owner.setters[key]
            if set == nil then return writeOther(object, key, value) end
            if not set then return refuseWrite(object, key) end
            setters[key] = set
        end
        return set(object, value)
    end

    return metatable
end

local classes = {}

function classes.New(parent)
    local class = { members = {}, getters = {}, setters = {}, parent = parent }
    setmetatable(class.members, newMetatable(class, nil, extendClass))
    return class
end

-- A module of nested types that is in the place already becomes part of the class table.
function classes.Publish(class, module, name)
    local nested = rawget(module, name)
    for key, value in pairs(type(nested) == "table" and nested or {}) do rawset(class.members, key, value) end
    rawset(module, name, class.members)
end

-- The two functions, if there are any, serve the keys that name no member.
function classes.NewInstanceMetatable(class, getItem, setItem)
    local metatable = newMetatable(class, getItem, setItem or refuseWrite)
    metatable.__eq, metatable.__tostring, metatable.__gc = equality, textForm, finalizer
    metatable.__metatable = class.members
    for _, name in ipairs(OPERATORS) do metatable[name] = class.members[name] end
    return metatable
end

return classes
