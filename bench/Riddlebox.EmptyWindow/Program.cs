// The least that a program on this stack can do: open the game's window, fill it with one colour, say so and end.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    throw new InvalidOperationException(SDL_GetError());

unsafe
{
    var window = SDL_CreateWindow("", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var target = SDL_GetWindowSurface(window);
    using var surface = SKSurface.Create(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888), target->pixels, target->pitch);
    surface.Canvas.Clear(SKColors.Navy);
    SDL_UpdateWindowSurface(window);
}

Console.Error.WriteLine("first frame");
SDL_Quit();
