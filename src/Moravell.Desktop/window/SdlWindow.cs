/*
 * Opens the window, keeps its size in pixels and hands the rest to SDL. The constructor's order
 * matters: StartVideo sets hints and starts video, AskForOpenGl sets context attributes, then the
 * window and its context are made and Measure fills in Width, Height and density. Rectangles come
 * in as pixels counted from the bottom left, while SDL wants window units from the top left, so
 * StartTextInput converts with Height and density.
 */
using SDL;
using static SDL.SDL3;

namespace Moravell.Desktop;

/// <summary>The desktop's window, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
internal sealed unsafe partial class SdlWindow : IWindow, IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <summary>Pixels to each of the units in which the window system places the pointer.</summary>
    private float density;

    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public SdlWindow(string title, int width, int height)
    {
        StartVideo(title);
        AskForOpenGl();
        // SDL gives 0 when it cannot tell the scale, and Max turns that into 1. At a scale of 1.5,
        // a width of 800 asks for 1200.
        var scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        window = SDL_CreateWindow(title, (int)(width * scale), (int)(height * scale), Flags);
        // Without a window no context is tried, so the one check below covers both failures and
        // SDL_GetError still tells of the first.
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw new StartException(
                $"OpenGL 3.3 is not available ({SDL_GetError()}). Install a graphics driver, or libgl1-mesa-dri.");
        }

        // A display may refuse this, and then the frame limiter does the job alone.
        SDL_GL_SetSwapInterval(1);
        Measure();
    }

    /// <summary>
    /// In pixels, not window units, and at least 1, even if SDL reports 0.
    /// </summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void SwapBuffers() => SDL_GL_SwapWindow(window);

    public void SetIcon(Texture2D icon)
    {
        // The surface borrows this memory, so it stays pinned until the surface is gone. The flip
        // writes into it too, and ToArray keeps that from the icon's own pixels.
        fixed (Color32* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(Color32));
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void StartTextInput(Rect caret)
    {
        // With a density of 2 and a Height of 1200, a caret at Y 100 that is 40 high gets y =
        // (1200 - 140) / 2 = 530 and h = 20.
        var area = new SDL_Rect
        {
            x = (int)(caret.X / density),
            y = (int)((Height - caret.Max.Y) / density),
            w = (int)(caret.Width / density),
            h = (int)(caret.Height / density),
        };
        SDL_SetTextInputArea(window, &area, 0);
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }

    public void StopTextInput() => SDL_StopTextInput(window);

    public void Dispose()
    {
        // The context goes before the window it draws to, and SDL_Quit comes last because it shuts
        // down what both rely on.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        // SDL reads these while video starts, so they must be set before SDL_InitSubSystem.
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself, SDL falls back on a driver whose windows no one can see.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        // X11 is tried first even in a Wayland session. An empty WAYLAND_DISPLAY counts as none.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");

        // With this extension, quick clicks arrive twice under a window manager.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartException(
                $"No display can be opened ({SDL_GetError()}). Start the client on a desktop, or set DISPLAY.");
        }
    }

    private static void AskForOpenGl()
    {
        // These shape only what is created afterwards, so they must precede SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        density = SDL_GetWindowPixelDensity(window);
    }
}
