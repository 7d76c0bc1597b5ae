using SDL;
using static SDL.SDL3;

namespace Brask.Engine;

/// <summary>The native window that a stage is played in. It closes when the stage is disposed of.</summary>
public sealed unsafe class GameWindow : StageHost, IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const float DpiAtScaleOne = 96;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GpuDevice _device;
    private readonly Renderer _renderer;
    private readonly SdlInput _input;

    private GameWindow(Stage stage, string title, int width, int height)
        : base(stage)
    {
        RequestContext();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        _window = SDL_CreateWindow(
            title,
            (int)(width * scale),
            (int)(height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        Check(_window is not null, "Cannot open a window");
        SDL_SetWindowMinimumSize(_window, SmallestWidth, SmallestHeight);
        _context = SDL_GL_CreateContext(_window);
        Check(_context is not null, "The game needs OpenGL 3.3");

        _device = new GpuDevice(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(_device.IsSoftware ? 0 : 1);
        _renderer = new Renderer(stage, _device);
        _input = new SdlInput(_window);
        Clipboard.Shared = new SdlClipboard();
        ReadSize();
    }

    private bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Opens the window. Do so before the stage gets anything that draws, so that it outlives all that.</summary>
    /// <exception cref="DisplayException">There is no display, or it cannot draw the game.</exception>
    public static GameWindow Open(
        Stage stage,
        string title,
        int width = Screen.DefaultWidth,
        int height = Screen.DefaultHeight
    )
    {
        // Before the driver starts, which allocates most of what the game holds.
        NativeHeap.ReturnLargeBlocks();
        // Fingers arrive as pointers of their own, and the click that focuses the window counts as a tap.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // What a signal does is the host's to decide: SDL's own handlers would turn some of them into a quit event.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "No display was found");
        try
        {
            // Without a display SDL falls back on drivers that show nothing, and the game would run unseen.
            if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            {
                throw new DisplayException("No display was found.");
            }
            return stage.Provide(new GameWindow(stage, title, width, height));
        }
        catch (DisplayException)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    /// <summary>Told as each frame passes its marks, for measuring.</summary>
    public Action<FrameMark>? Marked { get; set; }

    /// <summary>The graphics driver's name, and whether it draws on the CPU, in the process's own memory.</summary>
    public (string Name, bool IsSoftware) Driver => (_device.Name, _device.IsSoftware);

    public override void Step(float seconds)
    {
        Marked?.Invoke(FrameMark.Began);
        PumpEvents();
        Stage.Step(seconds);
        _input.SyncTextEntry();
        Marked?.Invoke(FrameMark.Stepped);
        if (!IsMinimised && !Stage.HasQuit)
        {
            _renderer.DrawFrame();
            Marked?.Invoke(FrameMark.Issued);
            SDL_GL_SwapWindow(_window);
        }
        Marked?.Invoke(FrameMark.Shown);
    }

    /// <summary>
    /// Resizes the window as a person dragging its border would, in screen points, between two frames. The size is read
    /// as the window's event at the start of a frame reads it, which then finds it read already.
    /// </summary>
    public void Resize(int width, int height)
    {
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        Check(SDL_SetWindowSize(_window, (int)(width * scale), (int)(height * scale)), "Cannot resize the window");
        // Until the window system has done it, the window has its old size; and some drivers give the drawing the
        // window's new size only at a swap, which a run that draws only its pictures would not come to.
        SDL_SyncWindow(_window);
        SDL_GL_SwapWindow(_window);
        ReadSize();
    }

    /// <summary>Draws the stage as it is now and gives the picture.</summary>
    public Texture TakeScreenshot() => _renderer.CaptureFrame();

    /// <summary>Draws the stage as it is now, and waits until the driver has finished: for measuring.</summary>
    public DrawTimes DrawAndWait() => _renderer.DrawFrameTimed();

    void IDisposable.Dispose()
    {
        Clipboard.Shared = null;
        _renderer.Close();
        _device.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, RenderTarget.DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, RenderTarget.StencilBits);
    }

    private static void Check(bool succeeded, string failure)
    {
        if (!succeeded)
        {
            throw new DisplayException($"{failure}: {SDL_GetError()}");
        }
    }

    private void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Close();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    ReadSize();
                    break;
                default:
                    _input.Post(next);
                    break;
            }
        }
    }

    private void ReadSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Screen.Resize(width, height);
        Screen.Dpi = DpiAtScaleOne * SDL_GetWindowDisplayScale(_window);
    }
}
