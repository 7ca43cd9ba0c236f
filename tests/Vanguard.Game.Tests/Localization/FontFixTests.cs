/*
 * Checks that a FontFix applies its font whenever its object becomes active, not just the first
 * time.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class FontFixTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_font_fix_gives_the_text_on_its_object_its_font_each_time_it_is_shown()
    {
        host.Start();
        var label = new SceneObject("Label");
        var text = label.AddComponent<Text>();
        // The object is inactive while the component is added, so theFont is set before the first
        // activation.
        label.SetActive(false);
        label.AddComponent<FontFix>().theFont = "NotoSansArabic";

        label.SetActive(true);
        Assert.Equal("NotoSansArabic", text.font);
        // Clearing the font proves that the second activation sets it again.
        text.font = null;
        label.SetActive(false);
        label.SetActive(true);
        Assert.Equal("NotoSansArabic", text.font);
    }
}
