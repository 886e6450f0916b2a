-- The scripts' end of the channel to the game server.
Network = {}

function Network.Start()
    print("Network started")
end

function Network.Unload()
    print("Network unloaded")
end
