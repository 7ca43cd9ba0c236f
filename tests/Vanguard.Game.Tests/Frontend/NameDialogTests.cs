/*
 * Tests the dialog that asks for the player's name, on the real menu scene. It opens by itself
 * when the profile says no name is set, or through the top bar's name button. Either way the input
 * field and the OK button appear only after about two seconds, so tests must let that time pass
 * before typing or confirming.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class NameDialogTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public NameDialogTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_name_the_dialog_opens_types_its_invitation_and_shows_the_field_after_two_seconds()
    {
        // The driver has already stored the name "Vanguard"; clearing only the flag opens the
        // dialog and leaves that name to appear as the placeholder.
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetIsPlayerNameSet(0));
        var names = SceneObject.FindFirst<NameManager>()!;
        Assert.True(names.namePanel!.activeSelf);
        Assert.Equal("Vanguard", names.placeholderText!.GetComponent<Text>()!.text);

        // The two waits bracket the two-second mark: at 1.8 seconds the invitation is complete but
        // the field is hidden, at 2.1 it is shown.
        menu.Seconds(1.8f);
        Assert.Equal(NameManager.Invitation, names.nameText!.text);
        Assert.False(names.nameInput!.activeSelf);
        Assert.False(names.okButton!.activeSelf);

        menu.Seconds(0.3f);
        Assert.True(names.nameInput.activeSelf);
        Assert.True(names.okButton.activeSelf);
    }

    [Fact]
    public void An_empty_name_is_refused_with_the_hint_and_a_vibration()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetIsPlayerNameSet(0));
        var names = SceneObject.FindFirst<NameManager>()!;
        menu.Seconds(2.1f);

        // Nothing has been typed, and the placeholder does not count as a name.
        menu.Click(names.okButton!.GetComponent<Button>()!);

        Assert.True(names.required!.activeSelf);
        Assert.True(names.namePanel!.activeSelf);
        Assert.Equal(1, host.Platform.Vibrations);
        Assert.Equal(0, ProfileManager.GetIsPlayerNameSet());
    }

    /// <summary>
    /// A single space is accepted and stored untrimmed; only an empty entry is refused.
    /// </summary>
    [Theory]
    [InlineData("Ghost")]
    [InlineData(" ")]
    public void A_typed_name_is_stored_and_shown_in_the_top_bar(string typed)
    {
        menu.OpenMenus();
        menu.Click("PlayerNameButton");
        var names = SceneObject.FindFirst<NameManager>()!;
        menu.Seconds(2.1f);

        menu.Type(names.nameInput!.GetComponent<InputField>()!, typed);
        menu.Click(names.okButton!.GetComponent<Button>()!);

        Assert.False(names.namePanel!.activeSelf);
        Assert.Equal(typed, ProfileManager.GetPlayerName());
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetIsPlayerNameSet());
        Assert.Equal(typed, SceneObject.FindFirst<TopBarScript>()!.nameText!.text);
        Assert.Equal(0, host.Platform.Vibrations);
    }
}
