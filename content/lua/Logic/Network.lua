-- The scripts' end of the channel to the game server. The web server's "/servers" says where that server listens.
Network = {}

local cjson = require "cjson"

-- The host's own message ids, for the connection itself.
local Connected, Failed, Closed = 101, 102, 103

-- "offline", "finding" (asking the web server), "connecting" or "connected".
Network.state = "offline"

local handlers = {}
local watcher

local function enter(state)
    if Network.state == state then return end
    Network.state = state
    print("Game server: " .. state)
    if watcher then watcher(state) end
end

-- Starts connecting. A name that does not resolve and a port out of range are raised, and never become events.
local function connect(host, port)
    -- The host would only log an empty name, and leave the attempt unfinished for ever.
    if host == "" then error("no host named", 0) end
    Moravell.AppConst.SocketAddress, Moravell.AppConst.SocketPort = host, port
    Moravell.LuaHelper.GetNetManager():SendConnect()
end

-- Connects to where the web server's answer says the game server listens.
local function located(request, response)
    if Network.state ~= "finding" then return end
    local ok, at = false, nil
    if response and response.IsSuccess then ok, at = pcall(cjson.decode, response.Text) end
    if not (ok and type(at) == "table" and at.host and at.binary) then
        print("Game server: not found (" .. tostring(request.Error or response.StatusCode) .. ")")
        return enter("offline")
    end

    enter("connecting")
    local started, failure = pcall(connect, at.host, at.binary)
    if not started then
        local where = tostring(at.host) .. ":" .. tostring(at.binary)
        print("Game server: cannot connect to " .. where .. " (" .. tostring(failure) .. ")")
        enter("offline")
    end
end

function Network.Start()
    print("Network started")
end

function Network.Unload()
    watcher = nil
    print("Network unloaded")
end

-- Hears every change of Network.state; nil stops that.
function Network.Watch(f)
    watcher = f
end

-- Handles the messages of one id: handler(buffer), with the buffer just past the id.
function Network.On(id, handler)
    handlers[id] = handler
end

-- Finds the game server and connects to it, unless that is already done or under way.
function Network.Connect()
    if Network.state ~= "offline" then return end
    enter("finding")
    local request = Velmor.Http.HttpRequest.New(Moravell.Util.GetWebUrl() .. "/servers", "GET", located)
    -- A web server that has gone away should not keep the player waiting for long.
    request.Timeout = 5
    request:Send()
end

-- Sends one message: write(buffer) writes its body after the id. False when there is no connection.
function Network.Send(id, write)
    if Network.state ~= "connected" then return false end
    local buffer = Moravell.ByteBuffer.New()
    buffer:WriteShort(id)
    write(buffer)
    Moravell.LuaHelper.GetNetManager():SendMessage(buffer)
    return true
end

function Network.OnSocket(id, buffer)
    if id == Connected then
        enter("connected")
    elseif id == Failed or id == Closed then
        enter("offline")
    elseif handlers[id] then
        handlers[id](buffer)
    end
end
