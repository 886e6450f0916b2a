using SDL;
using static SDL.SDL3;

// The yardstick for the client's start: the least that a program must do to show one OpenGL frame.
unsafe
{
    const uint ColorBuffer = 0x4000;

    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    SDL_GL_CreateContext(window);
    ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"))(ColorBuffer);
    Console.WriteLine(SDL_GL_SwapWindow(window) ? "Bare is running" : SDL_GetError());
}
