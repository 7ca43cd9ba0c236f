using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

/// <summary>
/// Plays the menus like a player: opens the menu scene on a prepared profile and clicks and types through the
/// UI system's own pointer and keyboard path, so a button covered by another widget cannot be clicked.
/// </summary>
internal sealed class MenuDriver(GameHost host)
{
    public World World => host.World;

    /// <summary>A profile that has been through the first run and the menu tutorial, then the menu scene open for a frame.</summary>
    public MenuDriver OpenMenus(GameData? data = null, Action? prepareProfile = null)
    {
        host.Start();
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        ProfileManager.SetPlayerName("Vanguard");
        ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
        ProfileManager.SetEnergy(10);
        ProfileManager.SetLanguage(4);
        ProfileManager.SetLastChestOpen(GameHost.FixedTicks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ProfileManager.SetLevelsOfStory_One(1);
        ProfileManager.SetLevelsOfStory_Two(1);
        ProfileManager.SetLevelsOfStory_Three(1);
        ProfileManager.SetUnlockGun(0, ProfileManager.Yes);
        ProfileManager.SetUnlockGun(1, ProfileManager.Yes);
        ProfileManager.SetCurrentlySelectedGun(1);
        ProfileManager.SetUnlockCharacter(0, ProfileManager.Yes);
        ProfileManager.SetCurrentlySelectedCharacter(0);
        // A returning player: the menu tutorial is behind them.
        ProfileManager.SetTutorials(ProfileManager.Yes);
        prepareProfile?.Invoke();
        GameCatalogue.Current = data ?? DefaultCatalogue.Create();
        host.World.Scenes.LoadSceneImmediately(GameScenes.Menus);
        host.Frames(1);
        return this;
    }

    /// <summary>The one visible button of that name.</summary>
    public Button Button(string name)
    {
        var matches = SceneObject.FindAll<Button>().Where(b => b.name == name).ToList();
        Assert.True(matches.Count == 1, $"expected one visible button '{name}', found {matches.Count}");
        return matches[0];
    }

    /// <summary>A visible button inside the named object.</summary>
    public Button Button(string ownerName, string name)
    {
        var owner = SceneObject.Find(ownerName);
        Assert.True(owner != null, $"no visible object '{ownerName}'");
        return owner!.GetComponentsInChildren<Button>().Single(b => b.name == name);
    }

    public void Click(string name) => Click(Button(name));

    public void Click(Selectable widget) => Press(widget);

    /// <summary>Clicks the field to give it the keyboard, then types the text in one frame.</summary>
    public void Type(InputField field, string text)
    {
        Press(field);
        foreach (var c in text) World.Input.AddTypedCharacter(c);
        host.Frames(1);
    }

    private void Press(Selectable widget)
    {
        var box = World.Ui.WindowRectOf(widget.GetComponent<UiElement>()!);
        var input = World.Input;
        input.SetMousePosition(new Vector2(box.X + box.Z / 2f, box.Y + box.W / 2f));
        host.Frames(1);
        Assert.True(IsWithin(World.Ui.ObjectUnderPointer(), widget.sceneObject),
            $"'{widget.name}' is covered by '{World.Ui.ObjectUnderPointer()?.name ?? "nothing"}'");
        input.SetMouseButton(MouseButton.Left, true);
        host.Frames(1);
        input.SetMouseButton(MouseButton.Left, false);
        host.Frames(1);
    }

    private static bool IsWithin(SceneObject? obj, SceneObject ancestor)
    {
        for (var t = obj?.transform; t != null; t = t.parent)
            if (t.sceneObject == ancestor) return true;
        return false;
    }

    public void Seconds(float seconds) => host.Frames((int)MathF.Ceiling(seconds / GameHost.FrameStep));
}
