/*
 * Plays the keypad puzzle that guards a locked door: codes are shown, the player types one, and a
 * right answer unlocks the door while a wrong one costs an attempt. Puzzle builds the panel, hooks
 * it to the HUD and opens it the way a player does, by targeting the door and pressing the action
 * button. The tests then type digits and step time past the pad's delays, about one second before
 * the door unlocks and two seconds while a wrong code stays up.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class CodePuzzleTests
{
    private sealed class Puzzle
    {
        public readonly MissionFixture mission = new MissionFixture().Open();
        public readonly NumberManager pad;
        public readonly LockedDoor door = new();

        /// <summary>
        /// Options and attempts belong to the door and slots to the panel, so a test can ask for
        /// more codes than the panel has room to show.
        /// </summary>
        public Puzzle(int options, int attempts, int slots = 4)
        {
            door.options = options;
            door.tries = attempts;
            var panel = new SceneObject("CodePanel");
            // Kept off while it is wired; it is opened by the action press at the end, once the
            // HUD knows both the panel and the door.
            panel.SetActive(false);
            pad = panel.AddComponent<NumberManager>();
            pad.digitNumber = new SceneObject("Typed", panel.transform).AddComponent<Text>();
            pad.attemptText = new SceneObject("Attempts", panel.transform).AddComponent<Text>();
            pad.tryAgainPannel = new SceneObject("TryAgain", panel.transform);
            pad.numericKeys = [.. Enumerable.Range(0, 10).Select(d => new SceneObject("Key" + d, panel.transform).AddComponent<Button>())];
            // Each text gets a parent slot of its own, because an unused option is hidden by
            // switching off that parent.
            pad.totalOption = [.. Enumerable.Range(0, slots).Select(i => new SceneObject("Option" + i, new SceneObject("Slot" + i, panel.transform).transform).AddComponent<Text>())];
            mission.hud.numberManager = panel;
            mission.hud._numberManager = pad;
            mission.hud.SetTarget(door);
            mission.hud.ChoseAction();
        }

        public void Type(string code)
        {
            // Sends each character as its digit, so '7' becomes 7. There is no confirm key: the
            // fourth digit submits the code.
            foreach (var c in code) pad.NumberTapped(c - '0');
        }

        public bool keysLive => pad.numericKeys.All(k => k.interactable);

        /// <summary>
        /// Makes a new array on each read, so a test can keep one as a snapshot and compare it with
        /// the codes shown later.
        /// </summary>
        public string[] shown => [.. pad.optionTexts.Select(t => t.text)];
    }

    [Fact]
    public void With_one_option_the_only_code_shown_opens_the_door()
    {
        var puzzle = new Puzzle(options: 1, attempts: 2);
        Assert.Single(puzzle.shown);
        Assert.Equal(puzzle.shown[0], puzzle.pad.correctAnswer);
        Assert.Equal("Attempts Remaining : 2", puzzle.pad.attemptText!.text);
        Assert.Equal(Color.white, puzzle.pad.attemptText.color);
        Assert.False(puzzle.pad.totalOption[1].transform.parent!.sceneObject.activeSelf, "unused slots are hidden");

        puzzle.Type(puzzle.shown[0]);
        Assert.Equal("Correct Answer", puzzle.pad.attemptText.text);
        Assert.Equal(Color.green, puzzle.pad.attemptText.color);
        Assert.False(puzzle.keysLive);
        Assert.Equal(0, puzzle.door.unlocks);
        // The answer is accepted at once, but the door opens only after about a second, which is
        // why unlocks is still zero just above.
        puzzle.mission.Seconds(1.05f);
        Assert.Equal(1, puzzle.door.unlocks);
        Assert.False(puzzle.pad.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12345)]
    public void With_three_options_and_three_attempts_trying_each_shown_code_finds_the_right_one(int seed)
    {
        var puzzle = new Puzzle(options: 3, attempts: 3);
        // The first puzzle was drawn during construction, so after reseeding TryAgain is needed to
        // draw one that depends on the seed.
        puzzle.mission.world.Random.Reseed(seed);
        puzzle.pad.TryAgain();
        Assert.Equal(3, puzzle.shown.Length);
        Assert.All(puzzle.shown, code => Assert.InRange(int.Parse(code), NumberManager.LowestCode, NumberManager.HighestCode));
        // As many attempts as codes means the right one is reached by the third try at the latest.
        foreach (var code in puzzle.shown)
        {
            puzzle.Type(code);
            if (puzzle.pad.attemptText!.text == NumberManager.CorrectLine) break;
            // The keys are dead for two seconds after a wrong code, and digits typed earlier would
            // be lost.
            puzzle.mission.Seconds(2.05f);
        }
        puzzle.mission.Seconds(1.05f);
        Assert.Equal(1, puzzle.door.unlocks);
    }

    [Fact]
    public void A_wrong_code_costs_an_attempt_and_stays_visible_for_two_seconds()
    {
        var puzzle = new Puzzle(options: 2, attempts: 3);
        // Picks a code that is not on show, and so cannot be the answer: 1000 normally, or 0999 if
        // 1000 happens to be one of the options.
        var wrong = puzzle.shown.Contains("1000") ? "0999" : "1000";
        puzzle.Type(wrong);
        Assert.Equal("Attempts Remaining : 2", puzzle.pad.attemptText!.text);
        Assert.False(puzzle.keysLive);
        puzzle.mission.Seconds(1.9f);
        Assert.Equal(wrong, puzzle.pad.digitNumber!.text);
        // Goes from 1.9 to 2.1 seconds, across the moment the wrong code is cleared and the keys
        // come back.
        puzzle.mission.Seconds(0.2f);
        Assert.Equal(string.Empty, puzzle.pad.digitNumber.text);
        Assert.True(puzzle.keysLive);
        Assert.Equal(0, puzzle.door.unlocks);
    }

    [Fact]
    public void Running_out_of_attempts_offers_a_fresh_puzzle()
    {
        var puzzle = new Puzzle(options: 3, attempts: 2);
        var first = puzzle.shown;
        for (var i = 0; i < 2; i++)
        {
            puzzle.Type("1000");
            puzzle.mission.Seconds(2.05f);
        }
        Assert.Equal("No More Attempts Remaining", puzzle.pad.attemptText!.text);
        Assert.Equal(Color.red, puzzle.pad.attemptText.color);
        Assert.False(puzzle.keysLive);
        Assert.True(puzzle.pad.tryAgainPannel!.activeSelf);
        // A key pressed once the attempts are gone must be ignored, so the last code stays on the
        // display.
        puzzle.Type("1");
        Assert.Equal("1000", puzzle.pad.digitNumber!.text);

        puzzle.pad.TryAgain();
        Assert.False(puzzle.pad.tryAgainPannel.activeSelf);
        Assert.True(puzzle.keysLive);
        // The fresh puzzle gets the door's full number of attempts back, not what was left.
        Assert.Equal("Attempts Remaining : 2", puzzle.pad.attemptText.text);
        Assert.Equal(Color.white, puzzle.pad.attemptText.color);
        Assert.NotEqual(first, puzzle.shown);
        Assert.Contains(puzzle.pad.correctAnswer, puzzle.shown);
        Assert.Equal(0, puzzle.door.unlocks);
    }

    [Fact]
    public void The_puzzle_is_built_from_the_door_that_opened_it_and_a_second_press_builds_nothing_new()
    {
        var puzzle = new Puzzle(options: 3, attempts: 1);
        var shown = puzzle.shown;
        Assert.Equal(3, shown.Length);
        Assert.Equal("Attempts Remaining : 1", puzzle.pad.attemptText!.text);
        // The puzzle is already open, so this press must leave the codes as they are.
        puzzle.mission.hud.ChoseAction();
        Assert.Equal(shown, puzzle.shown);
    }

    [Fact]
    public void More_options_than_slots_show_every_slot()
    {
        // Nine options on four slots are cut down to four codes, and the right one has to be among
        // those kept.
        var puzzle = new Puzzle(options: 9, attempts: 3, slots: 4);
        Assert.Equal(4, puzzle.shown.Length);
        Assert.Contains(puzzle.pad.correctAnswer, puzzle.shown);
    }
}
