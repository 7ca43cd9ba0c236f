/*
 * Covers three small parts of the mission set-up: the level details panel, the environment switch
 * and the registry of the player's body parts. Each test wires its component directly, taking
 * catalogue data or a spawned player from MissionFixture where it needs them, makes one call and
 * reads the texts or active flags it leaves behind.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class LevelDetailsTests
{
    [Fact]
    public void The_details_panel_shows_the_chosen_story_s_level()
    {
        var mission = new MissionFixture(story: 3);
        var typewriter = new RecordingTypewriter();
        var panel = new SceneObject("Details").AddComponent<LevelObjective>();
        panel.gameData = mission.data;
        panel.objectiveText = typewriter;
        panel.missionCounterText = new SceneObject("Name").AddComponent<Text>();
        panel.expText = new SceneObject("Exp").AddComponent<Text>();
        panel.levelCashText = new SceneObject("Cash").AddComponent<Text>();
        panel.energyCost = new SceneObject("Energy").AddComponent<Text>();

        // Index 1 is the second entry of story 3's arrays, so the cash is 220 rather than the 210
        // of story 2 or the 200 of story 1.
        panel.SetObjectiveIndex(1);

        Assert.Equal(1, panel.counter);
        Assert.Equal("Laptop", panel.missionCounterText.text);
        Assert.Equal("Hack the laptop", typewriter.typed);
        Assert.Equal(0.1f, typewriter.perCharacter);
        Assert.Equal("Exp +20", panel.expText.text);
        Assert.Equal("Reward 220", panel.levelCashText.text);
        Assert.Equal("3", panel.energyCost.text);

        // Story 4 has no level arrays. The call with index 2 must leave the counter at 1.
        ProfileManager.SetSMap(4);
        panel.SetObjectiveIndex(2);
        Assert.Equal(1, panel.counter);
        panel.StopTexting();
        Assert.True(typewriter.stopped);
    }

    /// <summary>
    /// Value 7 shows the first patch and 8 the second, with the other one hidden.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    public void The_environment_switch_shows_one_variant(int value, int shown)
    {
        _ = new World(1);
        var patches = new SceneObject("Patches").AddComponent<EnvPatchLoader>();
        patches.patches = [new SceneObject("Day"), new SceneObject("Night")];

        patches.DecidePatch(value);

        Assert.Equal([shown == 0, shown == 1], patches.patches.Select(p => p.activeSelf));
    }

    [Fact]
    public void The_body_registry_hides_every_part_and_model()
    {
        var mission = new MissionFixture().Open();
        var registry = PlayerBodyReference.instance!;
        // The fixture's player registers a body part but no model, so one is added here.
        // Assert.All passes on an empty list and would otherwise prove nothing about models.
        registry.playerModel = [new SceneObject("Model", mission.Player!.transform)];

        registry.HidePlayerBody();

        Assert.All(registry.allBody, p => Assert.False(p.activeSelf));
        Assert.All(registry.playerModel, p => Assert.False(p.activeSelf));
    }
}
