using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Development: a key saves the picture as a PNG in the data folder, named after <see cref="captureName"/> and the time.</summary>
public sealed class Screenshot : Behaviour
{
    public string captureName = "Gun";
    /// <summary>G throws a grenade in this game, so the picture is taken with F12.</summary>
    public Key captureKey = Key.F12;

    /// <summary>The file name of the last picture asked for.</summary>
    public string? lastFile { get; private set; }

    protected override void Update()
    {
        if (World.Current.Input.GetKeyDown(captureKey)) Capture();
    }

    public void Capture()
    {
        var stamp = new DateTime(Application.LocalTicks()).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        lastFile = captureName + "-" + stamp + ".png";
        Application.CaptureScreenshot(lastFile);
    }
}
