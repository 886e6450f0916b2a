using Velmor.Lua;
using VelmorEngine.Video;

[assembly: Bind(typeof(VideoClip))]
[assembly: Bind(typeof(VideoPlayer))]
[assembly: BindCallback(
    typeof(VideoPlayer.EventHandler),
    typeof(VideoPlayer.ErrorEventHandler),
    typeof(VideoPlayer.TimeEventHandler),
    typeof(VideoPlayer.FrameReadyEventHandler))]
