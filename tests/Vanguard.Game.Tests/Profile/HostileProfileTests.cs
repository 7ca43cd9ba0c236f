/*
 * Starts the game on each file from HostileProfiles and checks what is left of the profile once
 * the menus are open. Each entry must be kept, changed or lost as the case says, the player must
 * see the notice only if the file counts as damaged, and a copy of a damaged file must be set
 * aside. The menus are then loaded again to show that the notice does not return, and the saved
 * file must read back without recovery. Every case runs on its own GameHost.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

/// <summary>The game started on a damaged settings.json: it reaches the menus, keeps every readable value and says so once.</summary>
public sealed class HostileProfileTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_table_holds_at_least_sixty_files()
    {
        Assert.True(HostileProfiles.Names().Count() >= 60, $"only {HostileProfiles.Names().Count()} hostile files");
    }

    [Theory]
    [MemberData(nameof(HostileProfiles.Names), MemberType = typeof(HostileProfiles))]
    public void The_game_starts_keeps_every_well_formed_value_and_tells_the_player_once(string name)
    {
        var hostile = HostileProfiles.Named(name);
        // The file must be in place before Launch, since the game reads its profile while
        // starting.
        File.WriteAllBytes(host.SettingsPath, hostile.bytes);

        var world = host.Launch();
        host.FramesUntil(() => world.Scenes.ActiveScene.name == GameScenes.Menus, 400, "the menus opening");
        host.Frames(2);

        var values = host.Store.Values;
        var firstRun = FirstRunProfile.Expected();
        foreach (var (key, _, _, value) in HostileProfiles.Entries)
        {
            // A case may expect a readable value other than the one in Entries, as when a
            // duplicate Cash entry gives 5000 in place of 4321.
            var expected = hostile.Changed is { } changed && changed.key == key ? changed.value : value;
            // A lost entry goes back to its first-run value if it has one, so Cash becomes 100.
            // One without such a value, like UnlockGun4, must be absent.
            if (!hostile.Lost.Contains(key)) Assert.True(values.TryGetValue(key, out var kept) && kept == expected, $"{key} was not kept");
            else if (firstRun.TryGetValue(key, out var start)) Assert.True(values[key] == start, $"{key} did not start again from its first value");
            else Assert.False(values.ContainsKey(key), $"{key} should read as absent");
        }
        var dialog = SceneObject.FindFirst<InfoDialoge>(includeInactive: true)!;
        var told = hostile.Damaged ? ProfileNotice.SalvagedMessage : null;
        Assert.Equal(told != null, dialog.infoDialogeMenu!.activeSelf);
        // The notice speaks the player's language, which the damaged file may still hold.
        if (told != null) Assert.Equal(InPlayersLanguage(told), dialog.infoText!.text);
        // A damaged file leaves exactly one copy beside the new one; an undamaged file leaves
        // none.
        Assert.Equal(hostile.Damaged ? 1 : 0, Directory.GetFiles(host.DataDirectory, "settings.json.damaged-*").Length);

        dialog.HideDialoges();
        // Loading the menus again gives a repeated notice the chance to appear.
        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
        host.Frames(5);
        Assert.False(SceneObject.FindFirst<InfoDialoge>(includeInactive: true)!.infoDialogeMenu!.activeSelf, "the player is told only once");
        // After the flush a new store must find nothing to repair, so the next start would not
        // report damage again.
        Settings.Flush();
        Assert.Equal(SettingsRecovery.None, new JsonSettingsStore(host.SettingsPath).Status.Recovery);
    }

    private static string InPlayersLanguage(string text)
    {
        // The stored language counts from 1 and the enum from 0, so a stored 6 becomes
        // (Languages)5. Outside 1 to 16 the text is left untranslated.
        var language = ProfileManager.GetLanguage();
        return language is >= 1 and <= 16 ? LanguageManager.instance!.GetMeaning(text, (Languages)(language - 1)) : text;
    }
}
