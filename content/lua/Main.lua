-- The first script that the host runs. The boot scripts follow: VashenLogic, Game and Network.
function Main()
    print("Moravell " .. VelmorEngine.Application.Version .. " on " .. jit.version)
end
