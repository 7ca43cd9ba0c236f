using System.Numerics;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// Cost of a menu frame with the character shop open: the stage, its orbit camera being dragged round the model,
/// the cards and the top bar, headless.
/// </summary>
public static class ShowcaseBench
{
    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var world = GameBootstrap.CreateWorld(data, seed: 1, GameScenes.Menus);
            // A returning player: the tutorial would lock the menu and tour the shop.
            ProfileManager.SetTutorials(ProfileManager.Yes);
            world.Scenes.LoadSceneImmediately(GameScenes.Menus);
            world.Frame(1f / 60f);
            SceneObject.FindAll<Button>().Single(b => b.name == "CharactersButton").Click();
            world.Frame(1f / 60f);
            var shop = SceneObject.FindFirst<CharacterSelection>() ?? throw new InvalidOperationException("The character shop did not open.");
            // Drag across the stage: down on the empty middle of the screen, then sway left and right while held.
            var input = world.Input;
            input.SetMousePosition(new Vector2(640f, 420f));
            input.SetMouseButton(MouseButton.Left, true);
            var frame = 0;
            var stats = FrameStats.Measure(world, warmupFrames: 600, frames: 600, eachFrame: () =>
            {
                frame++;
                input.SetMousePosition(new Vector2(640f + 120f * MathF.Sin(frame * 0.05f), 420f));
            });
            var orbit = shop.ShowcaseCamera?.GetComponent<DragMouseOrbit>() ?? throw new InvalidOperationException("The showcase camera went away.");
            if (MathF.Abs(orbit.rotationYAxis - 180f) < 1f) throw new InvalidOperationException("The drag did not turn the showcase camera.");
            return $"showcase frame: {stats}";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
