using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Moravell.Desktop;

/// <summary>The desktop's default sound device. SDL follows the default when it changes.</summary>
internal sealed unsafe class SdlSpeaker : ISpeaker
{
    private readonly SDL_AudioStream* stream;

    /// <exception cref="IOException">There is no device.</exception>
    public SdlSpeaker()
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            throw new IOException(SDL_GetError());
    }

    public int Backlog => SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);

    public void Queue(ReadOnlySpan<Vector2> frames)
    {
        fixed (Vector2* start = frames)
            SDL_PutAudioStreamData(stream, (nint)start, frames.Length * sizeof(Vector2));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>With no sound card, that library would print eight lines of its own beside our one.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreMessage);
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreMessage()
    {
    }
}
