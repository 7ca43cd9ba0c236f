using System.Runtime.InteropServices;

namespace Vanguard.Desktop;

/// <summary>Clears only the depth of the picture being drawn (raylib clears colour and depth together).</summary>
internal static class DepthBuffer
{
    private const uint DepthBufferBit = 0x0100;

    public static void Clear() => glClear(DepthBufferBit);

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);
}
