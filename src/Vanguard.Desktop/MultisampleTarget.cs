/*
 * Brackets the frame's 3D drawing: Begin points GL at a framebuffer owned here, and End copies the
 * result to framebuffer 0, the window. TryCreate loads the GL library and the constructor resolves
 * the function pointers, which needs the window's context to be current. Begin asks Ensure for
 * buffers of the wanted size and sample count, and Ensure remakes them through Release when either
 * changes. ActiveSamples ties the pair together: when Begin leaves it at 0, End does nothing and
 * the world has already gone to the window.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// An off-screen multisampled colour and depth buffer the 3D world is drawn into and then resolved onto the window,
/// so antialiasing can follow the quality setting while the game runs (the window itself is opened without it).
/// The UI is drawn straight onto the window after the resolve. raylib has no multisampled buffers, so the few GL
/// calls it takes are looked up from the driver.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint MaxSamplesName = 0x8D57;

    /// <summary>
    /// The constructor casts bare addresses to these types, so the compiler cannot check them
    /// against the driver; a wrong parameter type or order would only show as a broken call at run
    /// time.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<uint, uint> checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    /// <summary>
    /// GL does not hand out the name 0, so framebuffer == 0 means that no buffers are held. The
    /// three names are set together and cleared together.
    /// </summary>
    private uint framebuffer;
    private uint color;
    private uint depth;
    private int width;
    private int height;
    private int samples;
    /// <summary>
    /// Stays set once a buffer has been refused: Begin then asks for 0 samples, so the attempt and
    /// its warning are not repeated on every frame.
    /// </summary>
    private bool failed;

    private MultisampleTarget(nint library)
    {
        var lookup = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find(lookup, "glBindFramebuffer");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookup, "glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find(lookup, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Find(lookup, "glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find(lookup, "glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Find(lookup, "glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(lookup, "glBlitFramebuffer");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)Find(lookup, "glGetIntegerv");
        int max;
        // The answer comes from the current context, so the window has to be open by now.
        getIntegerv(MaxSamplesName, &max);
        MaxSamples = max;
    }

    /// <summary>The most samples a pixel the driver offers.</summary>
    public int MaxSamples { get; }

    /// <summary>Samples per pixel of the frame being drawn: 0 when the world goes straight onto the window.</summary>
    public int ActiveSamples { get; private set; }

    /// <summary>The target for the window's GL context, or null when the driver's functions cannot be found.</summary>
    public static MultisampleTarget? TryCreate()
    {
        // A missing library gives null without a log line; a missing function in it throws and is
        // logged below.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library)) return null;
        try
        {
            return new MultisampleTarget(library);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or InvalidOperationException)
        {
            Vanguard.Engine.Platform.Log.Warning($"Antialiasing is not available: {error.Message}");
            return null;
        }
    }

    /// <summary>Starts a frame's 3D drawing with the given samples per pixel (0 or 1: onto the window itself).</summary>
    public void Begin(int wantedSamples, int frameWidth, int frameHeight)
    {
        // A request above the driver's limit is lowered to it: 8 wanted with a limit of 4 gives 4.
        // A result of 1 or less needs no buffer, so ActiveSamples becomes 0.
        var wanted = failed ? 0 : Math.Min(wantedSamples, MaxSamples);
        ActiveSamples = wanted > 1 && Ensure(wanted, frameWidth, frameHeight) ? wanted : 0;
        if (ActiveSamples == 0) return;
        // raylib queues vertices, and those queued so far were meant for the window, so they are
        // sent before the binding changes.
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(Framebuffer, framebuffer);
    }

    /// <summary>Resolves the multisampled picture onto the window; the UI is drawn after this.</summary>
    public void End()
    {
        if (ActiveSamples == 0) return;
        // World vertices still in the queue must reach the multisampled buffer before it is
        // copied, or they would land on the window afterwards without antialiasing.
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        // GL refuses to scale a multisampled source, so both rectangles use the size the buffers
        // were made with. Only colour is copied; the window's depth buffer is left as it was.
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    private bool Ensure(int wanted, int frameWidth, int frameHeight)
    {
        // The usual case, frame after frame. A resized window or another sample count falls
        // through and remakes everything, since the storage is allocated for one size and count.
        if (framebuffer != 0 && wanted == samples && frameWidth == width && frameHeight == height) return true;
        Release();
        uint fbo, colorBuffer, depthBuffer;
        genFramebuffers(1, &fbo);
        genRenderbuffers(1, &colorBuffer);
        genRenderbuffers(1, &depthBuffer);
        bindRenderbuffer(Renderbuffer, colorBuffer);
        renderbufferStorageMultisample(Renderbuffer, wanted, Rgba8, frameWidth, frameHeight);
        bindRenderbuffer(Renderbuffer, depthBuffer);
        renderbufferStorageMultisample(Renderbuffer, wanted, DepthComponent24, frameWidth, frameHeight);
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, fbo);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, colorBuffer);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depthBuffer);
        var complete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        (framebuffer, color, depth, samples, width, height) = (fbo, colorBuffer, depthBuffer, wanted, frameWidth, frameHeight);
        // The names were stored in the fields before this test, so Release below can delete an
        // incomplete buffer as well.
        if (complete) return true;
        Vanguard.Engine.Platform.Log.Warning($"A {wanted}x multisampled buffer could not be made; the world is drawn without antialiasing.");
        failed = true;
        Release();
        return false;
    }

    private void Release()
    {
        // Makes a second call harmless, so Dispose may follow a failed Ensure. The old size and
        // sample count may stay behind, because Ensure tests framebuffer first.
        if (framebuffer == 0) return;
        var fbo = framebuffer;
        var buffers = stackalloc uint[] { color, depth };
        deleteFramebuffers(1, &fbo);
        deleteRenderbuffers(2, buffers);
        framebuffer = color = depth = 0;
    }

    private static nint Find(delegate* unmanaged<byte*, nint> lookup, string name)
    {
        // The driver expects a C string, so the terminating zero is added by hand and the array is
        // pinned during the call.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            var address = lookup(text);
            // The exception leaves through the constructor to TryCreate, which turns it into a
            // warning and null.
            return address != 0 ? address : throw new EntryPointNotFoundException($"{name} is missing from the GL driver");
        }
    }
}
