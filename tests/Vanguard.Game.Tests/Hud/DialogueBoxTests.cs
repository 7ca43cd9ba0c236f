/*
 * Checks how a dialogue box types its sentences, advances and closes, with the engine stepped
 * frame by frame from the test. A DialogueFixture builds a fresh world and the small object tree
 * the box needs. The tests open a dialogue, send clicks, keys or mere time, and read the text, the
 * sentence index and the DialogueEnded count. Time.timeScale is static and outlives a fixture, so
 * a test that changes it has to put it back.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.Tests.Hud;

public sealed class DialogueBoxTests
{
    private const float Step = 1f / 60f;
    private static readonly Dialogue Briefing = new("Commander", new[] { "Good find.", "Now move." });

    [Fact]
    public void Next_finishes_the_sentence_then_moves_on_and_closes_after_the_last()
    {
        var box = new DialogueFixture();
        var ended = 0;
        box.Box.DialogueEnded += () => ended++;

        box.Box.StartDialogue(Briefing);
        box.Frames(2);
        Assert.True(box.Panel.activeSelf);
        Assert.Equal("Commander", box.Name.text);
        // Two frames are too few to type ten characters, which leaves the sentence unfinished and
        // lets the first click show that it completes the text instead of moving on.
        Assert.True(box.Sentence.text.Length < "Good find.".Length);

        box.Next.Click();
        Assert.Equal("Good find.", box.Sentence.text);
        box.Next.Click();
        box.Frames(60);
        Assert.Equal("Now move.", box.Sentence.text);
        Assert.Equal(1, box.Box.sentenceIndex);

        box.Next.Click();
        Assert.False(box.Box.isOpen);
        Assert.False(box.Panel.activeSelf);
        Assert.Equal(1, ended);
        // A click after closing must not raise DialogueEnded again, so the count stays at 1.
        box.Next.Click();
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Keys_advance_but_not_the_press_that_opened_it(Key key)
    {
        var box = new DialogueFixture();
        // The key goes down before the dialogue opens and is still held in the first frame. That
        // press must not count as an advance, so the key is released and pressed anew.
        box.World.Input.SetKey(key, true);
        box.Box.StartDialogue(new Dialogue("Pilot", new[] { "Hi" }));
        box.Frames(1);
        Assert.True(box.Box.isOpen);
        box.World.Input.SetKey(key, false);
        // Thirty frames are enough to type "Hi" in full. The next press then closes the box; on a
        // half-typed sentence it would only finish the typing.
        box.Frames(30);

        box.World.Input.SetKey(key, true);
        box.Frames(1);

        Assert.False(box.Box.isOpen);
    }

    [Fact]
    public void Lines_move_on_by_themselves_once_read_and_hold_while_paused()
    {
        var box = new DialogueFixture();
        var ended = 0;
        box.Box.DialogueEnded += () => ended++;
        // With the cursor locked there is nothing to click with, so the Next button is hidden and
        // the lines advance on time alone.
        box.World.Input.cursorLocked = true;

        box.Box.StartDialogue(Briefing);
        box.Frames(1);
        Assert.False(box.Next.sceneObject.activeSelf);
        box.Frames(60);
        Assert.Equal("Good find.", box.Sentence.text);
        Assert.Equal(0, box.Box.sentenceIndex);

        Time.timeScale = 0f;
        // Ten seconds' worth of frames pass at time scale 0 and the index stays at 0, though three
        // seconds' worth at scale 1 are then enough to move on.
        box.Frames(60 * 10);
        Assert.Equal(0, box.Box.sentenceIndex);
        Time.timeScale = 1f;

        box.Frames(60 * 3);
        Assert.Equal(1, box.Box.sentenceIndex);
        box.Frames(60 * 4);
        Assert.False(box.Box.isOpen);
        Assert.Equal(1, ended);

        box.World.Input.cursorLocked = false;
        box.Box.StartDialogue(Briefing);
        box.Frames(1);
        Assert.True(box.Next.sceneObject.activeSelf);
    }

    [Fact]
    public void A_dialogue_without_sentences_opens_and_closes_at_once()
    {
        var box = new DialogueFixture();
        var ended = 0;
        box.Box.DialogueEnded += () => ended++;

        box.Box.StartDialogue(new Dialogue("Nobody", Array.Empty<string>()));

        // No frame is run before these checks: the end must come within StartDialogue itself.
        Assert.False(box.Box.isOpen);
        Assert.Equal(1, ended);
    }

    private sealed class DialogueFixture
    {
        public DialogueFixture()
        {
            // The world comes first because the scene objects made after it are not handed one.
            World = new World(1);
            var holder = new SceneObject("Dialogue");
            Panel = new SceneObject("Panel", holder.transform);
            Name = new SceneObject("Name", Panel.transform).AddComponent<Text>();
            var sentenceObject = new SceneObject("Sentence", Panel.transform);
            Sentence = sentenceObject.AddComponent<Text>();
            var typewriter = sentenceObject.AddComponent<TypewriterText>();
            Next = new SceneObject("Next", Panel.transform).AddComponent<Button>();
            // The box sits on the holder and not on the panel, so hiding the panel leaves the
            // box's own object active. Its references are set before AddComponent attaches it.
            Box = new DialogueBox { panel = Panel, nameText = Name, sentenceText = typewriter, nextButton = Next };
            holder.AddComponent(Box);
        }

        public World World { get; }
        public SceneObject Panel { get; }
        public Text Name { get; }
        public Text Sentence { get; }
        public Button Next { get; }
        public DialogueBox Box { get; }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) World.Frame(Step);
        }
    }
}
